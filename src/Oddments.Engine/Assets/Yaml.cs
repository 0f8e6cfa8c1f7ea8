using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;
using YamlDotNet.Serialization;

namespace Oddments.Engine.Assets;

/// <summary>Reads YAML content. A mistake is reported with its file and line.</summary>
public static class Yaml
{
    /// <summary>Fills a record from a file whose keys are the names of its fields and properties, in any case.</summary>
    public static T Read<T>(string path) =>
        Checked(
            path,
            text =>
                new DeserializerBuilder()
                    .WithCaseInsensitivePropertyMatching()
                    .WithDuplicateKeyChecking()
                    .WithTypeConverter(new ColorConverter())
                    .Build()
                    .Deserialize<T>(text)
        );

    /// <summary>The mapping at the top of a file, for formats that are read by hand.</summary>
    public static YamlMappingNode ReadMapping(string path) =>
        Checked(
            path,
            text =>
            {
                var stream = new YamlStream();
                stream.Load(new StringReader(text));
                return stream.Documents is []
                    ? []
                    : stream.Documents[0].RootNode as YamlMappingNode
                        ?? throw new ContentException(path, "expected keys and values");
            }
        );

    private static T Checked<T>(string path, Func<string, T> parse)
    {
        try
        {
            return parse(Content.ReadText(path));
        }
        catch (Exception error) when (IsLostInBrackets(error))
        {
            throw new ContentException(
                path,
                $"line {LastReadLine(Content.ReadText(path))}: a '[' or '{{' is not closed by the end of its value",
                error
            );
        }
        catch (YamlException error)
        {
            throw new ContentException(path, $"line {error.Start.Line}: {error.GetBaseException().Message}", error);
        }
    }

    // The reader loses its place, rather than complaining, when a list or a mapping in brackets runs into the keys
    // below it; a typed reading wraps that in an error of its own, which says no more.
    private static bool IsLostInBrackets(Exception error) =>
        error.GetBaseException() is InvalidOperationException { TargetSite.DeclaringType: { } thrower }
        && thrower == typeof(Scanner);

    // The line of the last thing that a plain reading of the text got to.
    private static long LastReadLine(string text)
    {
        var parser = new Parser(new StringReader(text));
        var line = 1L;
        try
        {
            while (parser.MoveNext())
                line = parser.Current!.Start.Line;
        }
        catch (Exception error) when (error is YamlException or InvalidOperationException) { }
        return line;
    }

    private sealed class ColorConverter : IYamlTypeConverter
    {
        public bool Accepts(Type type) => type == typeof(Color);

        public object ReadYaml(IParser parser, Type type, ObjectDeserializer read) =>
            Color.Hex(parser.Consume<Scalar>().Value);

        public void WriteYaml(IEmitter emitter, object? value, Type type, ObjectSerializer write) =>
            throw new NotSupportedException();
    }
}
