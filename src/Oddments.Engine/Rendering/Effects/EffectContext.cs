using SkiaSharp;

namespace Oddments.Engine.Rendering.Effects;

/// <summary>The materials that effects draw with, each loaded once.</summary>
public sealed class EffectResources
{
    private readonly Dictionary<string, Material> materials = [];

    public Material this[string name] =>
        materials.TryGetValue(name, out var material) ? material : materials[name] = Material.Load(name);
}

/// <summary>What an effect works with: the picture so far, the texture for its result, and a way to draw.</summary>
public sealed class EffectContext
{
    private static readonly Rect UnitSquare = new(Vector2.Zero, Vector2.One);
    private static readonly SKPaint Paint = new() { BlendMode = SKBlendMode.Src };

    private readonly Dictionary<string, RenderTexture> temporaries = [];

    internal EffectContext(EffectResources resources) => Resources = resources;

    public EffectResources Resources { get; }
    public RenderTexture Source { get; internal set; } = null!;
    public RenderTexture Destination { get; internal set; } = null!;
    public int Width => Source.Width;
    public int Height => Source.Height;

    /// <summary>The window's canvas, whose device the textures live on.</summary>
    internal SKCanvas Screen { get; set; } = null!;

    /// <summary>Around each thing that the camera drew, in the picture's pixels, y down.</summary>
    internal List<Rect> Drawn { get; set; } = [];

    /// <summary>A texture of the picture's size to work in. It is kept for the next frame; its content is not.</summary>
    public RenderTexture Temporary(string name) =>
        temporaries[name] = RenderTexture.Sized(temporaries.GetValueOrDefault(name), Width, Height);

    /// <summary>Fills one texture with another, as it is or as the source of a material.</summary>
    /// <param name="reach">Fills only within so many pixels of what the camera drew, and clears the rest.</param>
    public void Blit(RenderTexture from, RenderTexture to, Material? material = null, float? reach = null)
    {
        var pixels = ((ITexture)from).UnitPixels();
        using var shader = material?.ToShader(UnitSquare, View.Size, pixels) ?? pixels.ToShader();
        var canvas = to.Begin(Screen);
        var toUnit = Matrix3x2.CreateScale(1f / to.Width, -1f / to.Height) * Matrix3x2.CreateTranslation(0, 1);
        canvas.Translate(0, to.Height);
        canvas.Scale(to.Width, -to.Height);
        Paint.Shader = shader;
        if (reach is null)
            canvas.DrawPaint(Paint);
        else
            foreach (var area in Drawn)
                canvas.DrawRect(area.Grown(reach.Value).Transformed(toUnit).ToSkia(), Paint);
        Paint.Shader = null;
    }

    internal void Release()
    {
        foreach (var texture in temporaries.Values)
            texture.Dispose();
        temporaries.Clear();
    }
}
