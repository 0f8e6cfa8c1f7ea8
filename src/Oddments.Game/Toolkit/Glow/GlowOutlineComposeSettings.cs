/*
 * Holds the mask of layers to compose in an effect parameter and exposes it as a plain property.
 * The renderer is given this settings object itself, so a later change of mask reaches it.
 */
using Oddments.Engine.Rendering.Effects;

namespace Oddments.Toolkit.Glow;

public interface IGlowOutlineComposeSettings : ISettings
{
    LayerMask Layers { get; set; }
}

public sealed class LayerMaskParameter() : EffectParameter<LayerMask>(default);

/// <summary>Which layers' outlines are laid over the camera's picture.</summary>
public sealed class GlowOutlineComposeSettings : EffectSettings, IGlowOutlineComposeSettings
{
    public readonly LayerMaskParameter LayersParameter = new();

    public LayerMask Layers
    {
        get => LayersParameter.Value;
        set => LayersParameter.Value = value;
    }

    public override IEffectRenderer CreateRenderer() => new GlowOutlineComposeRenderer(this);
}
