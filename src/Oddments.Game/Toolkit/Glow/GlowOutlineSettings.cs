/*
 * Holds the outline values of one layer as effect parameters, each with a property over it for
 * scripts. The parameters made with a Lerp function can be blended between two values; layer,
 * quality and fill texture are given none. The properties keep no state of their own, so a
 * property shows whatever its parameter holds. The layer and the two thicknesses are limited in
 * the property setters alone, so a value written straight to a parameter skips the limit.
 */
using Oddments.Engine.Rendering.Effects;

namespace Oddments.Toolkit.Glow;

public enum OutlineQuality
{
    Low,
    Medium,
    High,
    Ultra,
    Maximum,
}

public interface ISettings
{
    bool Enabled { get; set; }
    bool Active { get; set; }
}

public interface IGlowOutlineSettings : ISettings
{
    int Layer { get; set; }
    OutlineQuality Quality { get; set; }
    Color FillColor { get; set; }
    Sprite? FillTexture { get; set; }
    Vector2 FillTextureTiling { get; set; }
    Color OutlineColor { get; set; }
    float OutlineThickness { get; set; }
    Color OuterFadeColor { get; set; }
    float OuterFadeThickness { get; set; }
}

/// <summary>
/// Has no Lerp function: there is no level halfway between two named ones.
/// </summary>
public sealed class QualityParameter(OutlineQuality quality) : EffectParameter<OutlineQuality>(quality);

/// <summary>How the things on one layer are outlined. The fill multiplies their own colours.</summary>
public sealed class GlowOutlineSettings : EffectSettings, IGlowOutlineSettings
{
    public readonly EffectParameter<int> LayerParameter = new(0);
    public readonly QualityParameter QualityParameter = new(OutlineQuality.High);
    public readonly EffectParameter<Color> FillColorParameter = new(Color.White, Color.Lerp);
    public readonly EffectParameter<Sprite?> FillTextureParameter = new(null);
    public readonly EffectParameter<Vector2> FillTextureTilingParameter = new(Vector2.One, Vector2.Lerp);
    public readonly EffectParameter<Color> OutlineColorParameter = new(Color.White, Color.Lerp);
    public readonly EffectParameter<float> OutlineThicknessParameter = new(0, float.Lerp);
    public readonly EffectParameter<Color> OuterFadeColorParameter = new(Color.White, Color.Lerp);
    public readonly EffectParameter<float> OuterFadeThicknessParameter = new(0, float.Lerp);

    public int Layer
    {
        get => LayerParameter.Value;
        // A layer out of range becomes the nearest end, so -1 gives 0. LayerMask.LastLayer itself
        // passes, though OutlineTexturesPool has no texture for it.
        set => LayerParameter.Value = Math.Clamp(value, 0, LayerMask.LastLayer);
    }

    public OutlineQuality Quality
    {
        get => QualityParameter.Value;
        set => QualityParameter.Value = value;
    }

    public Color FillColor
    {
        get => FillColorParameter.Value;
        set => FillColorParameter.Value = value;
    }

    public Sprite? FillTexture
    {
        get => FillTextureParameter.Value;
        set => FillTextureParameter.Value = value;
    }

    public Vector2 FillTextureTiling
    {
        get => FillTextureTilingParameter.Value;
        set => FillTextureTilingParameter.Value = value;
    }

    public Color OutlineColor
    {
        get => OutlineColorParameter.Value;
        set => OutlineColorParameter.Value = value;
    }

    public float OutlineThickness
    {
        get => OutlineThicknessParameter.Value;
        // Kept from 0 to 1: 1.5 is stored as 1 and -0.2 as 0.
        set => OutlineThicknessParameter.Value = Maths.Clamp01(value);
    }

    public Color OuterFadeColor
    {
        get => OuterFadeColorParameter.Value;
        set => OuterFadeColorParameter.Value = value;
    }

    public float OuterFadeThickness
    {
        get => OuterFadeThicknessParameter.Value;
        set => OuterFadeThicknessParameter.Value = Maths.Clamp01(value);
    }

    /// <summary>
    /// Each call makes a new renderer around this same object, not around a copy of its values.
    /// </summary>
    public override IEffectRenderer CreateRenderer() => new GlowOutlineRenderer(this);
}
