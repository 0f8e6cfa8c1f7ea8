using SkiaSharp;

namespace Oddments.Engine.Rendering.Effects;

/// <summary>
/// Runs full-screen effects over the picture of the camera on its node, with the settings that the volumes blend to.
/// Every effect costs whole-screen passes, which software drawing feels.
/// </summary>
public sealed class EffectStack(EffectResources resources) : Component
{
    private readonly EffectContext context = new(resources);
    private readonly List<EffectVolume> volumes = [];
    private readonly Dictionary<Type, Effect> effects = [];
    private readonly List<Effect> due = [];

    /// <summary>The layers whose volumes count.</summary>
    public LayerMask VolumeLayers { get; set; } = LayerMask.Of(0);

    /// <summary>Blends this frame's settings, and tells whether any effect is to run.</summary>
    internal bool Prepare()
    {
        due.Clear();
        if (!IsActiveAndEnabled)
            return false;

        GatherVolumes();
        foreach (var volume in volumes)
            for (var i = 0; i < volume.Applied.Settings.Count; i++)
                if (volume.Applied.Settings[i] is { Active: true } settings)
                    Due(settings).Settings.BlendTowards(settings, Maths.Clamp01(volume.Weight));
        due.RemoveAll(static effect => !effect.Settings.Enabled);
        return due.Count > 0;
    }

    /// <summary>Runs the prepared effects, each over the result of the last, and leaves the result in the picture.</summary>
    internal void Apply(RenderTexture picture, List<Rect> drawn, SKCanvas screen)
    {
        (context.Screen, context.Source, context.Drawn) = (screen, picture, drawn);
        context.Destination = context.Temporary(nameof(EffectStack));
        foreach (var effect in due)
        {
            effect.Renderer.Render(context);
            (context.Source, context.Destination) = (context.Destination, context.Source);
        }
        if (context.Source != picture)
            context.Blit(context.Source, picture);
    }

    protected override void OnDestroy() => context.Release();

    private void GatherVolumes()
    {
        volumes.Clear();
        var components = World.Current.ActiveComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not EffectVolume { Weight: > 0 } volume || !VolumeLayers.Contains(volume.Node))
                continue;
            var place = volumes.Count;
            while (place > 0 && volumes[place - 1].Priority > volume.Priority)
                place--;
            volumes.Insert(place, volume);
        }
    }

    private Effect Due(EffectSettings kind)
    {
        if (!effects.TryGetValue(kind.GetType(), out var effect))
        {
            var blended = kind.Copy();
            effects[kind.GetType()] = effect = new Effect(blended, blended.CreateRenderer());
        }
        if (!due.Contains(effect))
        {
            effect.Settings.Reset();
            due.Add(effect);
        }
        return effect;
    }

    private sealed record Effect(EffectSettings Settings, IEffectRenderer Renderer);
}
