namespace Oddments.Workbench.Commands;

/// <summary>A command of the workbench. It is found by being there.</summary>
public interface ICommand
{
    string Name { get; }

    /// <summary>Its arguments on the first line, then what it does.</summary>
    string Usage { get; }

    /// <summary>Returns whether all went well.</summary>
    bool Run(Arguments arguments);
}

/// <summary>The command line is wrong.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>Finds the workbench's own commands, subjects and walkthroughs, so that no list has to name them.</summary>
public static class Discovery
{
    /// <summary>The templates of the locations that the game has, in the story's order.</summary>
    public static IEnumerable<LocationTemplate> Locations
    {
        get
        {
            var catalog = Catalog.Discover(typeof(Application).Assembly);
            return catalog.Keys.Select(key => catalog[key]).OfType<LocationTemplate>().OrderBy(each => each.LocName);
        }
    }

    public static LocationTemplate Location(LocName name) =>
        Locations.FirstOrDefault(template => template.LocName == name)
        ?? throw new UsageException($"{name} has no template.");

    public static IEnumerable<T> All<T>() =>
        typeof(Discovery)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract && type.GetConstructor([]) is not null)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
