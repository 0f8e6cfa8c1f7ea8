/*
 * Copies the camera's picture to the destination, then blends in the outline of each layer that
 * the settings select. Layers build on one another, so a higher one covers those below.
 */
using Oddments.Engine.Rendering.Effects;

namespace Oddments.Toolkit.Glow;

/// <summary>The second pass: lays the pooled outlines over the scene camera's picture, lowest layer first.</summary>
public sealed class GlowOutlineComposeRenderer(GlowOutlineComposeSettings settings) : IEffectRenderer
{
    public void Render(EffectContext context)
    {
        context.Blit(context.Source, context.Destination);
        for (var layer = 0; layer < OutlineTexturesPool.LayerCount; layer++)
        {
            if (!settings.Layers.Contains(layer))
                continue;
            var soFar = context.Temporary("_ComposeTex");
            var material = context.Resources["Hidden/Custom/Glow Outline Compose"];
            material.SetTexture("_OutlineTex", OutlineTexturesPool.GetTexture(layer, context));
            // The picture so far is copied out first, because the blending blit writes to the
            // destination it would otherwise read.
            context.Blit(context.Destination, soFar);
            context.Blit(soFar, context.Destination, material);
        }
    }
}
