/*
 * Reads from a shader's text what drawing must know before it runs. Regular expressions collect
 * the float uniforms with their default numbers, and the comment lines for blending and opacity;
 * Skia compiles the code only if it has a main function. Load keeps one instance per path, so its
 * materials share the effect and the defaults, and each Material copies those defaults before
 * changing values.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>A compiled material file, shared by its instances.</summary>
internal sealed partial class MaterialSource
{
    private static readonly ConcurrentDictionary<string, MaterialSource> Loaded = new();

    public MaterialSource(string path, string code)
    {
        Path = path;
        foreach (Match uniform in Uniform().Matches(code))
            Defaults[uniform.Groups["name"].Value] = DefaultOf(uniform);
        // A default that the file declares itself wins; otherwise alpha starts at 1.
        Defaults.TryAdd(Material.AlphaName, [1]);

        var blend = BlendLine().Match(code).Groups[1].Value;
        Blend = blend switch
        {
            "" => SKBlendMode.SrcOver,
            "add" => SKBlendMode.Plus,
            "multiply" => SKBlendMode.Multiply,
            _ => throw new ContentException(path, $"expected the blend 'add' or 'multiply', not '{blend}'"),
        };

        KeepsOpacity = KeepsLine().IsMatch(code);
        if (code.Contains(" main("))
            Effect = SKRuntimeEffect.CreateShader(code, out var errors) ?? throw new ContentException(path, errors);
        ReadsRenderer = Effect?.Children.Contains(Material.SourceName) == true;
        // A declared float uniform of that name lands in the defaults like any other, so finding
        // it there is enough.
        IsAnimated = Defaults.ContainsKey(Material.TimeName);
    }

    public string Path { get; }

    /// <summary>None for a material that only sets alpha and blending.</summary>
    public SKRuntimeEffect? Effect { get; }

    public SKBlendMode Blend { get; }

    /// <summary>
    /// It leaves every pixel as opaque as the renderer alone would paint it, so that it hides what lies behind as
    /// much: a line <c>// keeps: opacity</c>.
    /// </summary>
    public bool KeepsOpacity { get; }
    public bool ReadsRenderer { get; }
    public bool IsAnimated { get; }
    public Dictionary<string, float[]> Defaults { get; } = [];

    /// <summary>
    /// A failed load throws before anything is stored, so the next call tries again.
    /// </summary>
    public static MaterialSource Load(string path) =>
        Loaded.GetOrAdd(path, static path => new MaterialSource(path, Content.ReadText(path)));

    private float[] DefaultOf(Match uniform)
    {
        // Components times elements, a missing number counting as 1: "uniform float2 p[3];" gets 2
        // * 3 = 6 values.
        var values = new float[Count("width") * Count("length")];
        var given = uniform.Groups["default"].Captures;
        // Without listed numbers the values stay 0; a partial list is refused.
        if (given.Count > 0 && given.Count != values.Length)
            throw new ContentException(Path, $"expected {values.Length} numbers for '{uniform.Groups["name"]}'");
        for (var i = 0; i < given.Count; i++)
            values[i] = float.Parse(given[i].Value, CultureInfo.InvariantCulture);
        return values;

        int Count(string group) => int.TryParse(uniform.Groups[group].Value, out var count) ? count : 1;
    }

    [GeneratedRegex(
        @"^uniform (?:float|half)(?<width>\d)? (?<name>\w+)(?:\[(?<length>\d+)\])?;(?: +// =(?: (?<default>-?[\d.]+))+)?",
        RegexOptions.Multiline
    )]
    private static partial Regex Uniform();

    [GeneratedRegex(@"^// blend: (\w+)", RegexOptions.Multiline)]
    private static partial Regex BlendLine();

    [GeneratedRegex(@"^// keeps: opacity\s*$", RegexOptions.Multiline)]
    private static partial Regex KeepsLine();
}
