using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>
/// A shader with values of its own, for any renderer. content/materials/README.md tells how to write one.
/// </summary>
public sealed class Material
{
    /// <summary>The value that every material has: it multiplies the renderer's alpha.</summary>
    public const string AlphaName = "_Alpha";

    internal const string SourceName = "source";
    internal const string TimeName = "time";
    private const string SizeName = "size";

    private static readonly SKShader White = SKShader.CreateColor(SKColors.White);

    private readonly Dictionary<string, float[]> values;
    private readonly Dictionary<string, ITexture> textures = [];
    private bool readsRenderTexture;

    private Material(MaterialSource source, Dictionary<string, float[]> values)
    {
        Source = source;
        this.values = values.ToDictionary(pair => pair.Key, pair => pair.Value.ToArray());
    }

    internal MaterialSource Source { get; }

    /// <summary>Changes whenever a value does.</summary>
    internal int Version { get; private set; }

    /// <summary>It can look different from frame to frame with the same values.</summary>
    internal bool IsLive => Source.IsAnimated || readsRenderTexture;

    /// <summary>A new instance with the file's default values.</summary>
    /// <param name="name">
    /// The content path of an .sksl file, or a name whose last word group names one in content/materials:
    /// "Unlit/Shaded Progress Bar" is materials/ShadedProgressBar.sksl.
    /// </param>
    public static Material Load(string name)
    {
        var path = name.EndsWith(".sksl") ? name : $"materials/{Path.GetFileName(name).Replace(" ", "")}.sksl";
        return Of(MaterialSource.Load(path));
    }

    public static Material Parse(string code, string name = "material") => Of(new MaterialSource(name, code));

    /// <summary>Another instance that starts with this one's values.</summary>
    public Material Copy()
    {
        var copy = new Material(Source, values);
        foreach (var (name, texture) in textures)
            copy.SetTexture(name, texture);
        return copy;
    }

    public float GetFloat(string name) => Slot(name)[0];

    /// <summary>The components that the value lacks read as 0; of an array, these are its first four.</summary>
    public Vector4 GetVector(string name)
    {
        Span<float> components = stackalloc float[4];
        var slot = Slot(name);
        slot.AsSpan(0, Math.Min(slot.Length, components.Length)).CopyTo(components);
        return new Vector4(components);
    }

    public Material SetFloat(string name, float value) => SetFloats(name, [value]);

    public Material SetVector(string name, Vector4 value) => SetFloats(name, [value.X, value.Y, value.Z, value.W]);

    public Material SetColor(string name, Color value) => SetFloats(name, [value.R, value.G, value.B, value.A]);

    /// <summary>Sets a value or an array from its start; numbers beyond its length are dropped.</summary>
    public Material SetFloats(string name, ReadOnlySpan<float> numbers)
    {
        var slot = Slot(name);
        numbers = numbers[..Math.Min(numbers.Length, slot.Length)];
        if (!slot.StartsWith(numbers))
            Version++;
        numbers.CopyTo(slot);
        return this;
    }

    /// <summary>Gives a <c>uniform shader</c> a sprite or a render texture. Without one it is plain white.</summary>
    public Material SetTexture(string name, ITexture? texture)
    {
        if (Source.Effect?.Children.Contains(name) != true)
            throw new ContentException(Source.Path, $"expected 'uniform shader {name}'");
        if (texture is null)
            textures.Remove(name);
        else
            textures[name] = texture;
        readsRenderTexture = textures.Values.Any(other => other is RenderTexture);
        Version++;
        return this;
    }

    /// <summary>The shader that paints an area, with <paramref name="picture"/> as its source.</summary>
    /// <param name="size">The area in reference pixels.</param>
    internal SKShader ToShader(Rect area, Vector2 size, Pixels? picture)
    {
        var effect = Source.Effect!;
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        foreach (var name in effect.Uniforms)
            uniforms[name] = name switch
            {
                SizeName => new SKPoint(size.X, size.Y),
                TimeName => Time.Now,
                _ => Slot(name) is [var single] ? (SKRuntimeEffectUniform)single : Slot(name),
            };

        List<SKShader> made = [];
        var children = new SKRuntimeEffectChildren(effect);
        foreach (var name in effect.Children)
        {
            var pixels = name == SourceName ? picture?.Within(area) : textures.GetValueOrDefault(name)?.UnitPixels();
            if (pixels is not null)
                made.Add(pixels.Value.ToShader());
            children[name] = pixels is null ? White : made[^1];
        }

        var unitToArea = Matrix3x2.CreateScale(area.Size) * Matrix3x2.CreateTranslation(area.Min);
        var shader = effect.ToShader(uniforms, children, unitToArea.ToSkia());
        made.ForEach(child => child.Dispose());
        return shader;
    }

    private static Material Of(MaterialSource source) => new(source, source.Defaults);

    private float[] Slot(string name) =>
        values.GetValueOrDefault(name) ?? throw new ContentException(Source.Path, $"expected 'uniform float {name}'");
}
