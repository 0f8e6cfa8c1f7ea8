namespace Oddments.Engine.Assets;

/// <summary>The game's data files, named by their path below the content folder, such as "ui/kit.svg".</summary>
public static class Content
{
    /// <summary>The nearest content folder at or above the program: its own copy when shipped, else the tree's.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>Where a file lies on disk. A full path is taken as it is, which lets tools open files of their own.</summary>
    public static string FullPath(string path) => Path.Combine(Root, path);

    /// <summary>The file that another refers to: by "/folder/name" from the content folder, else from its own.</summary>
    public static string Resolve(string reference, string from) =>
        reference is ['/', .. var rooted] ? rooted : from[..(from.LastIndexOf('/') + 1)] + reference;

    public static bool Exists(string path) => File.Exists(FullPath(path));

    public static string ReadText(string path) =>
        Exists(path) ? File.ReadAllText(FullPath(path)) : throw new ContentException(path, "there is no such file");

    /// <summary>The files in and below a folder that match a pattern such as "*.svg", in order.</summary>
    public static List<string> List(string folder, string pattern) =>
        Directory.Exists(FullPath(folder))
            ?
            [
                .. Directory
                    .EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
                    .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
                    .Order(StringComparer.Ordinal),
            ]
            : [];

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Directory.Exists(Path.Combine(folder.FullName, "content")))
                return Path.Combine(folder.FullName, "content");
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}

/// <summary>A mistake in a content file.</summary>
public sealed class ContentException(string file, string problem, Exception? inner = null)
    : Exception($"{file}: {problem}", inner);
