namespace Oddments.Engine.Rendering.Effects;

/// <summary>A setting of an effect. Only one that has been set takes part in blending.</summary>
public abstract class EffectParameter
{
    public bool IsOverridden { get; set; }

    internal abstract void Reset();

    internal abstract void BlendTowards(EffectParameter other, float weight);
}

/// <param name="mix">How two values blend; without it the later one wins.</param>
public class EffectParameter<T>(T initial, Func<T, T, float, T>? mix = null) : EffectParameter
{
    private T current = initial;
    private readonly T unset = initial;

    public T Value
    {
        get => current;
        set => (current, IsOverridden) = (value, true);
    }

    internal override void Reset() => (current, IsOverridden) = (unset, false);

    internal override void BlendTowards(EffectParameter other, float weight)
    {
        if (other is EffectParameter<T> { IsOverridden: true, Value: var target })
            Value = mix is null ? target : mix(current, target, weight);
    }
}
