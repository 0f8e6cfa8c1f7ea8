using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Oddments.Engine.Text;

/// <summary>
/// A texts.yaml, or any entry in one. A text is a key with its "en", "es" and "de" side by side; keys may nest and
/// hold lists. Whatever is asked for and missing is an error that names the file and the key.
/// </summary>
public sealed class TextTable
{
    private readonly string file;
    private readonly YamlNode node;
    private readonly TextTable? parent;

    private TextTable(string file, YamlNode node, TextTable? parent, string name) =>
        (this.file, this.node, this.parent, Name) = (file, node, parent, name);

    /// <summary>The entry's own key, or its position in its list.</summary>
    public string Name { get; }

    public LocalizedString Text => new(locale => this[locale.Code].Word);

    /// <summary>A value that is the same in every language, such as an id.</summary>
    public string Word =>
        node is YamlScalarNode { Value: { Length: > 0 } value } ? value.TrimEnd('\n') : throw Error("should be a text");

    /// <summary>The items of a list, or the values of a mapping, in the file's order.</summary>
    public IEnumerable<TextTable> Entries =>
        node switch
        {
            YamlSequenceNode list => list.Select((item, index) => new TextTable(file, item, this, $"{index}")),
            YamlMappingNode map => map.Select(pair => new TextTable(file, pair.Value, this, $"{pair.Key}")),
            _ => throw Error("should be a list"),
        };

    private string KeyPath => parent?.parent is null ? Name : $"{parent.KeyPath}.{Name}";

    public TextTable this[string key] => Find(key) ?? throw new TextTable(file, node, this, key).Error("is missing");

    public static TextTable Load(string path) => new(path, Yaml.ReadMapping(path), null, "");

    /// <inheritdoc cref="As(Type)"/>
    public static T Load<T>(string path) => Load(path).As<T>();

    public TextTable? Find(string key) =>
        node is YamlMappingNode map && map.Children.TryGetValue(key, out var value)
            ? new(file, value, this, key)
            : null;

    /// <summary>A key of this entry, or else of the nearest entry around it.</summary>
    public TextTable? FindInherited(string key) => Find(key) ?? parent?.FindInherited(key);

    /// <inheritdoc cref="As(Type)"/>
    public T As<T>() => (T)As(typeof(T));

    /// <summary>
    /// Makes a record whose public fields are filled from the keys of the same names: texts, strings, arrays, lists and
    /// further records. A nullable field may be left out. A type with a constructor from a table reads itself.
    /// </summary>
    public object As(Type type)
    {
        if (type == typeof(LocalizedString))
            return Text;
        if (type == typeof(string))
            return Word;
        if (type.GetConstructor([typeof(TextTable)]) is { } reader)
            return reader.Invoke(BindingFlags.DoNotWrapExceptions, null, [this], null);
        if (type.IsArray)
            return ArrayOf(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Activator.CreateInstance(type, [ArrayOf(type.GenericTypeArguments[0])])!;

        var record = Activator.CreateInstance(type)!;
        var nullability = new NullabilityInfoContext();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var isOptional = nullability.Create(field).WriteState == NullabilityState.Nullable;
            if ((isOptional ? Find(field.Name) : this[field.Name]) is { } entry)
                field.SetValue(record, entry.As(field.FieldType));
        }
        return record;
    }

    public ContentException Error(string problem) => new(file, $"'{KeyPath}' {problem}");

    private Array ArrayOf(Type itemType)
    {
        var items = Entries.Select(entry => entry.As(itemType)).ToArray();
        var array = Array.CreateInstance(itemType, items.Length);
        items.CopyTo(array, 0);
        return array;
    }
}
