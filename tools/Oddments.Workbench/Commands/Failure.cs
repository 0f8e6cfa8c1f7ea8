namespace Oddments.Workbench.Commands;

/// <summary>What the commands say when a run fails.</summary>
public static class Failure
{
    private const int MostLines = 6;

    /// <summary>Saves a picture of the world as it is, and describes the error.</summary>
    public static string Report(Exception error, string name)
    {
        var file = Path.Combine("out", $"{name}.png");
        try
        {
            using var picture = Snapshot.Take();
            picture.Save(file);
            return $"{error.Message} See {file}{Trace(error)}";
        }
        catch (InvalidOperationException)
        {
            return $"{error.Message} It happened as the game started or quit.{Trace(error)}";
        }
    }

    /// <summary>The lines of the game and its walkthroughs that led to an error.</summary>
    public static string Trace(Exception error) =>
        string.Concat(
            $"{(error.InnerException ?? error).StackTrace}"
                .Split('\n')
                .Where(line =>
                    line.Contains("Oddments") && (!line.Contains(".Workbench.") || line.Contains(".Walkthroughs."))
                )
                .Take(MostLines)
                .Select(line => $"\n{line}")
        );
}
