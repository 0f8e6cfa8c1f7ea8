using Oddments.Core.Wiring;
using Oddments.Engine.Storage;

namespace Oddments.Desktop;

/// <summary>Where the save and the log are kept.</summary>
public static class PlayerFolder
{
    private const string Publisher = "Tovrin Games";

    /// <summary>The user's data folder for the game; none if it cannot be made.</summary>
    public static string? Find() => SDL_GetPrefPath(Publisher, Application.Title);

    /// <summary>Where the log goes when the player's folder cannot take it, so that it can still say so.</summary>
    public static string Fallback => Path.Combine(Path.GetTempPath(), $"{Application.Title}-{Environment.UserName}");

    /// <summary>The log beside the save, or in the fallback folder when the save's folder cannot be written.</summary>
    public static string LogFile(string? dataFolder) =>
        Path.Combine(dataFolder is not null && IsWritable(dataFolder) ? dataFolder : Fallback, "log.txt");

    /// <summary>
    /// The log, which goes on in the fallback folder when its own file stops taking lines: a full disk, or a folder
    /// named like it.
    /// </summary>
    public static LineFile Log(string? dataFolder) =>
        new(LogFile(dataFolder), fallback: Path.Combine(Fallback, "log.txt"));

    public static bool IsWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
