/*
 * Checks that saved values survive restarts, a killed process, damaged or missing files and a
 * refused write. Each test works in its own temporary folder and plays one or more sessions there,
 * each lasting from Open to Dispose. Recovery shows at the next Open, and whatever it complains
 * about lands in the warnings list. For the kill test this assembly also runs as a child process,
 * where WriteUntilKilled takes over before any test starts. Some tests change the database behind
 * the store's back, through raw bytes or a direct SQLite connection.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Oddments.Engine.Tests.Storage;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// Its presence makes a process the writer, and its value names the folder to write to.
    /// </summary>
    private const string WriterFolder = "ODDMENTS_TEST_WRITER_FOLDER";

    private readonly string folder = Directory.CreateTempSubdirectory("oddments save ").FullName;
    private readonly List<string> warnings = [];

    private string Database => Path.Combine(folder, "save.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Writes_and_deletions_are_there_at_the_next_start()
    {
        // Serves as key and value. The quote would break a statement pieced together from strings,
        // while the accents and the line break test the encoding.
        const string awkward = "x'); DROP TABLE prefs; -- ñß\n";
        using (var first = Open())
        {
            first.Set("cleared", "1");
            first.Clear();
            first.Set(awkward, "first");
            first.Set(awkward, awkward);
            first.Set("deleted", "1");
            first.Delete("deleted");
        }

        using var second = Open();
        Assert.Equal(awkward, second.Get(awkward));
        Assert.Null(second.Get("cleared"));
        Assert.Null(second.Get("deleted"));
        Assert.Empty(warnings);
    }

    [Fact]
    public void Killing_the_process_loses_no_completed_write()
    {
        // The process is killed after one, forty and 1500 confirmed writes. All rounds share one
        // folder, and the process id within each key keeps them apart.
        foreach (var writes in (int[])[1, 40, 1500])
        {
            // Starts the running program again with this assembly as its argument; the environment
            // variable turns that copy into the writer.
            var start = new ProcessStartInfo(Environment.ProcessPath!, [typeof(SaveFileTests).Assembly.Location])
            {
                RedirectStandardOutput = true,
                Environment = { [WriterFolder] = folder },
            };
            using var writer = Process.Start(start)!;
            // Each key is printed only after its Set has returned, so every line read stands for a
            // completed write. ToList forces the reading to happen here, before the kill, since
            // the query would otherwise run later.
            var completed = Enumerable.Range(0, writes).Select(_ => writer.StandardOutput.ReadLine()!).ToList();
            writer.Kill();
            writer.WaitForExit();

            using var store = Open();
            Assert.All(completed, key => Assert.Equal("written", store.Get(key)));
        }
        // What a killed writer leaves behind must not be taken for damage.
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData("overwritten")]
    [InlineData("emptied")]
    [InlineData("cut short")]
    [InlineData("a page spoilt")]
    public void A_damaged_file_is_kept_aside_and_the_backup_takes_its_place(string damage)
    {
        SaveCoins("120");
        var sound = File.ReadAllBytes(Database);
        // "Cut short" leaves 5000 bytes, the first 4096 and a fragment of what follows. The
        // default case keeps the first 4096 bytes, and with them SQLite's header, so that the file
        // still looks like a database at its start.
        byte[] damaged = damage switch
        {
            "overwritten" => [.. "Dear diary, this is no database."u8],
            "emptied" => [],
            "cut short" => sound[..5000],
            _ => [.. sound[..4096], .. Enumerable.Repeat((byte)0xAB, sound.Length - 4096)],
        };
        File.WriteAllBytes(Database, damaged);

        using (var recovered = Open())
        {
            Assert.Equal("120", recovered.Get("coins"));
            recovered.Set("coins", "90");
        }

        // The damaged file is set aside byte for byte, so that something might still be rescued
        // from it.
        Assert.Equal(damaged, File.ReadAllBytes(Database + ".damaged-1"));
        Assert.Contains(warnings, line => line.Contains("damaged"));
        // The recovered file must be an ordinary save again that keeps what was written after the
        // recovery.
        using var next = Open();
        Assert.Equal("90", next.Get("coins"));
    }

    [Theory]
    [InlineData("gone", "is missing")]
    [InlineData("gone, its journal left", "is missing")]
    [InlineData("a folder", "cannot be read")]
    [InlineData("a link to itself", "cannot be read")]
    [InlineData("a link loop", "cannot be read")]
    public void A_save_that_is_gone_or_cannot_be_read_is_restored_from_the_backup(string inItsPlace, string complaint)
    {
        SaveCoins("120");
        File.Delete(Database);
        // Plain "gone" needs no case, as the deletion above is all it asks for.
        switch (inItsPlace)
        {
            case "gone, its journal left":
                // SQLite looks for its write-ahead journal under this name. A stray one must not
                // spoil the database restored beside it.
                File.WriteAllText(Database + "-wal", "a journal of another file");
                break;
            case "a folder":
                Directory.CreateDirectory(Database);
                break;
            case "a link to itself":
                // A link that leads back to itself is present in the folder but cannot be opened,
                // unlike a file that is missing.
                File.CreateSymbolicLink(Database, Database);
                break;
            case "a link loop":
                File.CreateSymbolicLink(Database, Database + ".other");
                File.CreateSymbolicLink(Database + ".other", Database);
                break;
        }

        using (var restored = Open())
        {
            Assert.Equal("120", restored.Get("coins"));
            restored.Set("coins", "90");
        }

        Assert.Contains(warnings, line => line.Contains(complaint));
        Assert.Contains(warnings, line => line.Contains("takes its place"));
        using var next = Open();
        Assert.Equal("90", next.Get("coins"));
    }

    [Fact]
    public void A_backup_is_never_replaced_by_a_save_that_holds_less()
    {
        SaveCoins("120");
        // After this session the backup holds two entries, coins 120 and found 1.
        using (var store = Open())
            store.Set("found", "1");
        using (var store = Open())
        {
            // Now the save holds one entry against the two of the backup, so the backup stays and
            // a warning tells of it.
            store.Delete("found");
            store.Set("coins", "5");
        }

        Assert.Contains(warnings, line => line.Contains("holds more progress"));
        // With the save gone, the next start shows what the backup holds: still 120 and 1, not 5.
        File.Delete(Database);
        using var restored = Open();
        Assert.Equal(("120", "1"), (restored.Get("coins"), restored.Get("found")));
    }

    [Fact]
    public void A_save_that_holds_less_than_its_backup_is_set_aside_and_the_backup_played()
    {
        SaveCoins("120");
        var older = File.ReadAllBytes(Database);
        using (var store = Open())
            store.Set("found", "1");
        // Puts the save of the first session back beside the backup of the second, as if an old
        // copy had been restored.
        File.WriteAllBytes(Database, older);

        using (var store = Open())
            Assert.Equal(("120", "1"), (store.Get("coins"), store.Get("found")));

        // The save that lost is kept under a name of its own, so neither version disappears.
        Assert.Equal(older, File.ReadAllBytes(Database + ".behind-1"));
        Assert.Contains(warnings, line => line.Contains("holds less progress"));
    }

    [Fact]
    public void A_start_after_a_fresh_start_on_purpose_does_not_bring_the_old_progress_back()
    {
        SaveCoins("120");
        using (var store = Open())
            store.Set("found", "1");
        using (var store = Open())
        {
            // Clear marks the loss as intended. Deleting entries one by one leaves the richer
            // backup in force, but after Clear the smaller save stands and the old backup is not
            // played.
            store.Clear();
            store.Set("coins", "5");
        }

        using var next = Open();
        Assert.Equal(("5", null), (next.Get("coins"), next.Get("found")));
    }

    [Fact]
    public void A_save_without_a_backup_gets_one_at_the_start()
    {
        SaveCoins("120");
        File.Delete(Path.Combine(folder, "save.backup.db"));

        // A session without a single write is enough to make the missing backup, which the damage
        // below then calls for.
        Open().Dispose();
        File.WriteAllText(Database, "damaged");

        using var restored = Open();
        Assert.Equal("120", restored.Get("coins"));
    }

    [Fact]
    public void A_value_changed_in_the_file_reaches_no_backup_in_starts_that_save_nothing()
    {
        SaveCoins("120");
        ChangeCoinsByHand("99999");

        // Two starts, so that the changed value would be caught whether it slipped into the backup
        // at the first or only at the next.
        for (var start = 0; start < 2; start++)
        {
            using var store = Open();
            Assert.Equal("99999", store.Get("coins"));
        }
        File.WriteAllText(Database, "damaged");

        using var restored = Open();
        Assert.Equal("120", restored.Get("coins"));
    }

    [Fact]
    public void A_value_changed_in_the_file_leaves_the_copy_from_before_it_to_restore()
    {
        SaveCoins("120");
        ChangeCoinsByHand("99999");

        // A start that saves: the backup then holds the changed value too.
        using (var store = Open())
        {
            Assert.Equal("99999", store.Get("coins"));
            store.Set("found", "1");
        }
        File.WriteAllText(Database, "damaged");
        // With save and backup both spoilt, 120 can only come from a further copy taken before the
        // changed value was accepted.
        File.WriteAllText(Path.Combine(folder, "save.backup.db"), "damaged");

        using var restored = Open();
        Assert.Equal("120", restored.Get("coins"));
    }

    [Fact]
    public void With_the_backup_damaged_too_the_game_starts_afresh_and_no_earlier_wreck_is_overwritten()
    {
        // Both files are spoilt in each round, so the second round needs new names for its wrecks
        // while those of the first are still there.
        foreach (var wreck in (string[])["one", "two"])
        {
            File.WriteAllText(Database, wreck);
            File.WriteAllText(Path.Combine(folder, "save.backup.db"), $"backup {wreck}");
            SaveCoins(wreck);
        }

        // Sorted by content, because the order in which a folder lists its files is not fixed.
        var kept = Directory.GetFiles(folder, "*.damaged-?").Select(File.ReadAllText).Order();
        Assert.Equal(["backup one", "backup two", "one", "two"], kept);
        using var store = Open();
        Assert.Equal("two", store.Get("coins"));
    }

    [Fact]
    public void In_a_folder_that_cannot_be_written_the_game_plays_from_memory_and_says_so()
    {
        var obstacle = Path.Combine(folder, "a file");
        File.WriteAllText(obstacle, "");

        // A path below an ordinary file cannot be created by any user, whereas a folder without
        // write permission would not stop an administrator.
        using var store = new SaveFile(Path.Combine(obstacle, "data"), warnings.Add);
        store.Set("coins", "5");

        Assert.Equal("5", store.Get("coins"));
        Assert.False(store.IsKept);
        // One warning covers the session; the Set above adds no second.
        Assert.Contains("cannot be written", Assert.Single(warnings));
    }

    [Fact]
    public void A_write_that_the_disk_refused_goes_out_with_the_next()
    {
        using (var store = Open())
        {
            using (var rival = new SqliteConnection($"Data Source={Database};Pooling=False"))
            {
                rival.Open();
                // Takes the write lock at once, so the Set that follows is refused. The lock is
                // released where this block ends, before the next Set.
                using var holdsTheLock = rival.BeginTransaction();
                store.Set("refused", "1");
                Assert.False(store.IsKept);
            }
            Assert.Single(warnings);
            store.Set("next", "2");
            Assert.True(store.IsKept);

            // Reads through a second store while the first is open, which shows that the refused
            // value reached the file and not just memory.
            using var reader = Open();
            Assert.Equal("1", reader.Get("refused"));
        }
    }

    [Fact]
    public void A_line_file_keeps_the_newest_lines_within_its_bound()
    {
        var path = Path.Combine(folder, "logs", "events.log");
        var file = new LineFile(path, maxBytes: 100);
        // The line break inside an event becomes a space, so each event stays on one line: "event
        // 199".
        for (var i = 0; i < 200; i++)
            file.Append($"event\n{i}");

        Assert.Equal("event 199", File.ReadLines(path).Last());
        // All 200 events would take 1890 bytes. The files together may hold up to twice the bound
        // of 100, but must keep at least 90.
        Assert.InRange(new DirectoryInfo(folder + "/logs").GetFiles().Sum(each => each.Length), 90, 200);
        // Without a fallback, a line that cannot be written gives false and no exception.
        Assert.False(new LineFile(Path.Combine(path, "below a file.log")).Append("dropped"));
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("below a file")]
    public void A_line_that_its_file_cannot_take_goes_to_the_fallback(string obstacle)
    {
        var path = Path.Combine(folder, "log.txt");
        if (obstacle == "a folder")
            Directory.CreateDirectory(path);
        else
        {
            File.WriteAllText(Path.Combine(folder, "a file"), "");
            path = Path.Combine(folder, "a file", "log.txt");
        }
        // The folder of the fallback does not exist yet either, so it has to be created along the
        // way.
        var fallback = Path.Combine(folder, "elsewhere", "log.txt");

        Assert.True(new LineFile(path, fallback: fallback).Append("the disk is full"));
        Assert.Equal(["the disk is full"], File.ReadLines(fallback));
    }

    /// <summary>Turns this program into the victim of the kill test: it writes on and on, naming each completed write.</summary>
    [ModuleInitializer]
    internal static void WriteUntilKilled()
    {
        // A module initialiser runs whenever this assembly is loaded, so an ordinary test run has
        // to leave at once.
        if (Environment.GetEnvironmentVariable(WriterFolder) is not { } target)
            return;

        var store = new SaveFile(target, Console.Error.WriteLine);
        // The bound lets a writer that nobody kills come to an end.
        for (var i = 0; i < 1_000_000; i++)
        {
            var key = $"{Environment.ProcessId}-{i}";
            // The order matters: printing the key first would announce a write that may not have
            // happened.
            store.Set(key, "written");
            Console.WriteLine(key);
        }
        // Ends the process here, as returning would let the copy go on to the program's normal
        // start.
        Environment.Exit(1);
    }

    private SaveFile Open() => new(folder, warnings.Add);

    /// <summary>
    /// Goes past SaveFile straight to the table, so the store has no part in the change. Pooling is
    /// off so that the file is let go on return.
    /// </summary>
    private void ChangeCoinsByHand(string coins)
    {
        using var changed = new SqliteConnection($"Data Source={Database};Pooling=False");
        changed.Open();
        using var command = changed.CreateCommand();
        command.CommandText = $"UPDATE prefs SET value = '{coins}' WHERE key = 'coins'";
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Plays one whole session. Once it returns the store is closed and a backup exists beside the
    /// save, which the recovery tests build on.
    /// </summary>
    private void SaveCoins(string coins)
    {
        using var store = Open();
        store.Set("coins", coins);
    }
}
