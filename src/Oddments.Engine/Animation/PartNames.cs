namespace Oddments.Engine.Animation;

/// <summary>The parts that animations can name. Inside the group "dog", the id "dog-tail" also answers to "tail".</summary>
internal sealed class PartNames(string group)
{
    private readonly List<(string Id, int Parent)> parts = [];

    public int Count => parts.Count;

    public int Add(string id, int parent)
    {
        parts.Add((id, parent));
        return parts.Count - 1;
    }

    /// <summary>The part's index, or -1.</summary>
    public int IndexOf(string name) => Find($"{group}-{name}") is >= 0 and var own ? own : Find(name);

    /// <summary>The id of a part, by which <see cref="IndexOf"/> finds it again.</summary>
    public string NameOf(int part) => parts[part].Id;

    /// <summary>What a part can be swapped to: its child "mouth-oh" is the look "oh" of the part "mouth".</summary>
    public IEnumerable<(string Name, int Part)> LooksOf(int part)
    {
        for (var i = 0; i < parts.Count; i++)
            if (IsLookOf(i, part))
                yield return (parts[i].Id[(parts[part].Id.Length + 1)..], i);
    }

    public bool IsLookOf(int look, int part)
    {
        var (id, of) = (parts[look].Id, parts[part].Id);
        return parts[look].Parent == part
            && id.Length > of.Length
            && id[of.Length] == '-'
            && id.StartsWith(of, StringComparison.Ordinal);
    }

    private int Find(string id) => parts.FindIndex(part => part.Id == id);
}
