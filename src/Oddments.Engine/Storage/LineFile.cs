namespace Oddments.Engine.Storage;

/// <summary>
/// A text file that is only appended to and cannot fill the disk: when it is full it becomes "name.old", in place of
/// the one before, and a new one begins.
/// </summary>
/// <param name="fallback">
/// Where the lines go while the file cannot take them: a full disk, a folder in its place. A log that says why the save
/// failed must not fail with it.
/// </param>
public sealed class LineFile(string path, long maxBytes = 256 * 1024, string? fallback = null)
{
    /// <summary>Adds one line. A line that neither file can take is dropped, and the answer is false.</summary>
    public bool Append(string line)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(line.ReplaceLineEndings(" ") + '\n');
        return TryAppend(path, bytes) || fallback is not null && TryAppend(fallback, bytes);
    }

    private bool TryAppend(string file, byte[] bytes)
    {
        try
        {
            var info = new FileInfo(file);
            info.Directory!.Create();
            if (info.Exists && info.Length + bytes.Length > maxBytes)
                File.Move(file, file + ".old", overwrite: true);
            File.AppendAllBytes(file, bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
