using Oddments.Engine.Rendering.Effects;

namespace Oddments.Toolkit.Glow;

/// <summary>The outline pictures, one a layer, on their way from the first pass to the second.</summary>
public sealed class OutlineTexturesPool : SingletonProtected<OutlineTexturesPool>
{
    /// <summary>The last layer has no texture, and so no outline.</summary>
    public const int LayerCount = LayerMask.LastLayer;

    private readonly RenderTexture?[] _textures = new RenderTexture?[LayerCount];

    public static RenderTexture GetTexture(int layer, EffectContext context) =>
        Instance._textures[layer] = RenderTexture.Sized(Instance._textures[layer], context.Width, context.Height);
}
