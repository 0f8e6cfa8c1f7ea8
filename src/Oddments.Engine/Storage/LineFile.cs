namespace Oddments.Engine.Storage;

/// <summary>
/// A text file that is only appended to and cannot fill the disk: when it is full it becomes "name.old", in place of
/// the one before, and a new one begins.
/// </summary>
public sealed class LineFile(string path, long maxBytes = 256 * 1024)
{
    /// <summary>Adds one line. A line that cannot be written is dropped, and the answer is false.</summary>
    public bool Append(string line)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(line.ReplaceLineEndings(" ") + '\n');
        try
        {
            var file = new FileInfo(path);
            file.Directory!.Create();
            if (file.Exists && file.Length + bytes.Length > maxBytes)
                File.Move(path, path + ".old", overwrite: true);
            File.AppendAllBytes(path, bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
