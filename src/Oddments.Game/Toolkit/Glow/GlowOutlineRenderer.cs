/*
 * Passes the settings to the outline shader and draws the source picture through it into the
 * pool's texture for the layer. The compose pass later reads that texture by the same layer
 * number.
 */
using Oddments.Engine.Rendering.Effects;

namespace Oddments.Toolkit.Glow;

/// <summary>The first pass: turns an outline camera's picture of its layer into that layer's pooled outline.</summary>
public sealed class GlowOutlineRenderer(GlowOutlineSettings settings) : IEffectRenderer
{
    // The shader's widest outline and widest fade together, as a share of the picture's height.
    private const float WidestReach = 0.08f;

    /// <summary>
    /// The order must follow the numeric values of the quality setting, which Render compares with
    /// these indices.
    /// </summary>
    private static readonly string[] QualityKeywords =
    [
        "LOW_QUALITY",
        "MEDIUM_QUALITY",
        "HIGH_QUALITY",
        "ULTRA_QUALITY",
        "MAXIMUM_QUALITY",
    ];

    public void Render(EffectContext context)
    {
        // An undefined value would match no index below and leave every quality switch at 0.
        if (!Enum.IsDefined(settings.Quality))
            throw new ArgumentOutOfRangeException(
                nameof(settings.Quality),
                settings.Quality,
                "No such outline quality."
            );
        if (settings.Layer >= OutlineTexturesPool.LayerCount)
            return;

        var material = context.Resources["Hidden/Custom/Glow Outline"];
        for (var i = 0; i < QualityKeywords.Length; i++)
            material.SetFloat(QualityKeywords[i], i == (int)settings.Quality ? 1 : 0);
        material
            .SetFloat("_Width", context.Width)
            .SetFloat("_Height", context.Height)
            .SetColor("_FillColor", settings.FillColor)
            .SetTexture("_FillTex", settings.FillTexture)
            .SetVector("_FillTexTiling", settings.FillTextureTiling.AsVector4())
            .SetColor("_OutlineColor", settings.OutlineColor)
            .SetFloat("_OutlineThickness", settings.OutlineThickness)
            .SetColor("_OuterFadeColor", settings.OuterFadeColor)
            .SetFloat("_OuterFadeThickness", settings.OuterFadeThickness);

        // The larger thickness sets how far the outline can spill past the shape: at height 1000
        // with thicknesses 0.5 and 0.25, 0.08 * 1000 * 0.5 = 40, and the blit gets 41.
        var reach = WidestReach * context.Height * MathF.Max(settings.OutlineThickness, settings.OuterFadeThickness);
        context.Blit(context.Source, OutlineTexturesPool.GetTexture(settings.Layer, context), material, reach + 1);
    }
}
