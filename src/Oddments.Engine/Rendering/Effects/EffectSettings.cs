namespace Oddments.Engine.Rendering.Effects;

/// <summary>The settings of a full-screen effect: its public <see cref="EffectParameter"/> fields.</summary>
public abstract class EffectSettings
{
    public readonly EffectParameter<bool> EnabledParameter = new(true);

    /// <summary>Whether the effect runs. It blends like any other parameter.</summary>
    public bool Enabled
    {
        get => EnabledParameter.Value;
        set => EnabledParameter.Value = value;
    }

    /// <summary>Whether these settings take part in blending at all.</summary>
    public bool Active { get; set; } = true;

    private EffectParameter[] Parameters =>
        field ??= [.. GetType().GetFields().Select(member => member.GetValue(this)).OfType<EffectParameter>()];

    /// <summary>The renderer that draws by these settings.</summary>
    public abstract IEffectRenderer CreateRenderer();

    internal EffectSettings Copy()
    {
        var copy = (EffectSettings)Activator.CreateInstance(GetType())!;
        copy.Active = Active;
        copy.BlendTowards(this, 1);
        return copy;
    }

    internal void Reset() => Array.ForEach(Parameters, static parameter => parameter.Reset());

    internal void BlendTowards(EffectSettings other, float weight)
    {
        for (var i = 0; i < Parameters.Length; i++)
            Parameters[i].BlendTowards(other.Parameters[i], weight);
    }
}

public interface IEffectRenderer
{
    void Render(EffectContext context);
}
