using Microsoft.Data.Sqlite;

namespace Oddments.Engine.Storage;

/// <summary>
/// The store in "save.db". Reads come from memory and each write is its own transaction, so killing the process loses
/// none. It never throws: when the disk refuses, the game goes on from memory, says so through the warning and
/// <see cref="IsKept"/>, and tries again with the next write.
/// A copy is kept in "save.backup.db", renewed at a close after the game has saved, and the copy it replaces is kept in
/// "save.backup.previous.db". A start only reads: a value changed in the file while the game was closed reaches no
/// backup until the game saves. A backup is never replaced by a copy that holds less progress, and a save that holds
/// less than its backup is set aside at the start, the backup taking its place.
/// </summary>
public sealed class SaveFile : IKeyValueStore, IDisposable
{
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly string path;
    private readonly string backupPath;
    private readonly string previousBackupPath;
    private readonly Action<string> warn;
    private readonly Func<IReadOnlyDictionary<string, string>, long> progressIn;
    private readonly HashSet<string> unsavedKeys = [];
    private Dictionary<string, string> values = [];
    private SqliteConnection? database;
    private bool isFailing;
    private bool hasSaved;
    private bool isCleared;

    /// <param name="folder">The player's data folder; created if need be.</param>
    /// <param name="warn">Takes lines for the log, which may come before any world runs.</param>
    /// <param name="progressIn">
    /// How much progress a set of values holds, so that a backup is never replaced by a save that holds less. With none,
    /// the number of values.
    /// </param>
    public SaveFile(
        string folder,
        Action<string> warn,
        Func<IReadOnlyDictionary<string, string>, long>? progressIn = null
    )
    {
        this.warn = warn;
        this.progressIn = progressIn ?? (read => read.Count);
        path = Path.Combine(folder, "save.db");
        backupPath = Path.Combine(folder, "save.backup.db");
        previousBackupPath = Path.Combine(folder, "save.backup.previous.db");
        try
        {
            Directory.CreateDirectory(folder);
            values = Load();
            database = OpenForWriting();
        }
        catch (Exception error) when (IsDiskTrouble(error))
        {
            warn($"{path} cannot be written, so progress lasts only until the game closes: {error.Message}");
            ReadWithoutTouching();
        }
        // With no backup to fall back on, one is made at once rather than after the first save.
        if (values.Count > 0 && !HasSoundBackup())
            BackUp();
    }

    public bool IsKept => database is not null && unsavedKeys.Count == 0;

    public string? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        if (Get(key) != value)
            unsavedKeys.Add(key);
        values[key] = value;
        Flush();
    }

    public void Delete(string key)
    {
        if (values.Remove(key))
            unsavedKeys.Add(key);
        Flush();
    }

    /// <summary>A fresh start on purpose, which the backup follows at the close although it holds more.</summary>
    public void Clear()
    {
        unsavedKeys.UnionWith(values.Keys);
        values.Clear();
        isCleared = true;
        Flush();
    }

    public void Dispose()
    {
        Flush();
        if (hasSaved)
            BackUp();
        database?.Dispose();
        database = null;
    }

    private static bool IsDiskTrouble(Exception error) =>
        error is SqliteException or IOException or UnauthorizedAccessException;

    private static SqliteConnection Connect(string source, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(settings.ConnectionString);
        connection.Open();
        return connection;
    }

    private static object? Run(SqliteConnection connection, string sql, params ReadOnlySpan<string> arguments)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i]);
        return command.ExecuteScalar();
    }

    /// <summary>Everything in a file, or null when it is damaged. A file that is merely out of reach throws.</summary>
    private static Dictionary<string, string>? ReadIfSound(string source)
    {
        try
        {
            // Read-only, so that a damaged file and its journal stay just as they were found.
            using var connection = Connect(source, SqliteOpenMode.ReadOnly);
            if (Run(connection, "PRAGMA integrity_check") is not "ok")
                return null;

            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, value FROM prefs WHERE key NOT NULL AND value NOT NULL";
            using var rows = command.ExecuteReader();
            Dictionary<string, string> read = [];
            while (rows.Read())
                read[rows.GetString(0)] = rows.GetString(1);
            return read;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase)
        {
            return null;
        }
    }

    /// <summary>Whether a path leads to a file, through whatever links. A link to nothing counts as a file for the runtime.</summary>
    private static bool IsFile(string at)
    {
        try
        {
            return File.Exists(at)
                && (
                    new FileInfo(at).LinkTarget is null || File.ResolveLinkTarget(at, true) is FileInfo { Exists: true }
                );
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Whether anything at all lies at a path: a file, a folder, or a link to nothing or to itself.</summary>
    private static bool IsTaken(string at) => Path.Exists(at) || new FileInfo(at).LinkTarget is not null;

    private static string FreeNameFor(string file, string what = "damaged") =>
        Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{file}.{what}-{n}").First(name => !IsTaken(name));

    /// <summary>What the save holds: the backups stand in for one that is damaged, unreadable or gone.</summary>
    private Dictionary<string, string> Load()
    {
        if (IsFile(path))
        {
            if (ReadIfSound(path) is not { } read)
                SetAside(path, "is damaged");
            else if (IsBehindItsBackup(read))
                SetAside(path, $"holds less progress than {backupPath}", "behind");
            else
                return read;
        }
        else if (IsTaken(path))
            SetAside(path, "cannot be read");
        else if (IsFile(backupPath) || IsFile(previousBackupPath) || IsTaken(path + "-wal"))
        {
            // Its journal belongs to no file now, and would be read into the restored one.
            MoveJournals(path, FreeNameFor(path));
            warn($"{path} is missing.");
        }
        else
            return [];
        return Recover();
    }

    /// <summary>
    /// Keeps a copy of a damaged file, or moves away whatever else is in its place, and takes its journal away with it.
    /// </summary>
    private void SetAside(string file, string trouble, string what = "damaged")
    {
        var aside = FreeNameFor(file, what);
        if (IsFile(file))
            File.Copy(file, aside);
        else if (Directory.Exists(file) && new FileInfo(file).LinkTarget is null)
            Directory.Move(file, aside);
        else
            File.Move(file, aside);
        MoveJournals(file, aside);
        warn($"{file} {trouble} and was moved to {aside}.");
    }

    /// <summary>
    /// Whether a readable backup holds more than the save: the save was rolled back, or replaced by an older copy. A
    /// backup out of reach leaves the save as it is.
    /// </summary>
    private bool IsBehindItsBackup(Dictionary<string, string> read)
    {
        try
        {
            return IsFile(backupPath) && ReadIfSound(backupPath) is { } backup && progressIn(read) < progressIn(backup);
        }
        catch (Exception error) when (IsDiskTrouble(error))
        {
            return false;
        }
    }

    private bool HasSoundBackup()
    {
        try
        {
            return IsFile(backupPath) && ReadIfSound(backupPath) is not null;
        }
        catch (Exception error) when (IsDiskTrouble(error))
        {
            return false;
        }
    }

    private static void MoveJournals(string file, string aside)
    {
        foreach (var suffix in (string[])["-wal", "-shm"])
            if (IsTaken(file + suffix))
                File.Move(file + suffix, aside + suffix, overwrite: true);
    }

    private Dictionary<string, string> Recover()
    {
        foreach (var backup in (string[])[backupPath, previousBackupPath])
        {
            if (!IsFile(backup))
                continue;
            if (ReadIfSound(backup) is { } restored)
            {
                // Replaced in one step: a missing file would read as a new player after a kill.
                File.Copy(backup, path + ".new", overwrite: true);
                File.Move(path + ".new", path, overwrite: true);
                warn($"The last good backup, {backup}, takes its place.");
                return restored;
            }
            SetAside(backup, "is damaged");
        }
        File.Delete(path);
        return [];
    }

    private SqliteConnection OpenForWriting()
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Run(connection, "PRAGMA journal_mode = WAL");
            Run(connection, "PRAGMA synchronous = NORMAL");
            Run(connection, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value TEXT NOT NULL)");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>In a folder that cannot be written, even reading needs a promise that nobody changes the file.</summary>
    private void ReadWithoutTouching()
    {
        try
        {
            if (values.Count == 0 && File.Exists(path))
                values = ReadIfSound(new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1") ?? [];
        }
        catch (SqliteException error)
        {
            warn($"{path} cannot be read: {error.Message}");
        }
    }

    /// <summary>Writes what has changed. What the disk refuses is tried again with the next write.</summary>
    private void Flush()
    {
        if (database is null || unsavedKeys.Count == 0)
            return;
        try
        {
            using var transaction = database.BeginTransaction();
            foreach (var key in unsavedKeys)
            {
                if (values.TryGetValue(key, out var value))
                    Run(database, "INSERT OR REPLACE INTO prefs(key, value) VALUES($1, $2)", key, value);
                else
                    Run(database, "DELETE FROM prefs WHERE key = $1", key);
            }
            transaction.Commit();
            unsavedKeys.Clear();
            isFailing = false;
            hasSaved = true;
        }
        catch (SqliteException error)
        {
            if (!isFailing)
                warn($"Progress could not be written to {path}: {error.Message}");
            isFailing = true;
        }
    }

    /// <summary>
    /// Copies the save to the backup, and the backup it replaces to the previous one. A backup that the copy would match,
    /// or that holds more progress than it, stays as it is, and so does the previous one.
    /// </summary>
    private void BackUp()
    {
        if (database is null)
            return;
        // The copy is made and checked beside the backup, which is replaced only by renaming: no step needs room on a
        // full disk once the copy is made, and a kill in between leaves the backup or the previous one whole.
        var draft = backupPath + ".new";
        try
        {
            File.Delete(draft);
            Run(database, "VACUUM INTO $1", draft);
            var copy = ReadIfSound(draft) ?? throw new IOException($"{draft} does not read back as it was written.");
            if (IsFile(backupPath) && ReadIfSound(backupPath) is { } backup)
            {
                if (copy.Count == backup.Count && !copy.Except(backup).Any())
                    return;
                if (!isCleared && progressIn(copy) < progressIn(backup))
                {
                    warn($"{backupPath} holds more progress than {path}, and is kept as it is.");
                    return;
                }
                File.Move(backupPath, previousBackupPath, overwrite: true);
            }
            File.Move(draft, backupPath, overwrite: true);
        }
        catch (Exception error) when (IsDiskTrouble(error))
        {
            warn($"{backupPath} could not be renewed: {error.Message}");
        }
        finally
        {
            DeleteQuietly(draft);
        }
    }

    /// <summary>A copy left half made by a full disk would only take room that the save needs.</summary>
    private static void DeleteQuietly(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
    }
}
