using System.Runtime;
using System.Runtime.InteropServices;
using Oddments.Core.Progress;
using Oddments.Core.Wiring;
using Oddments.Desktop;
using Oddments.Engine.Storage;

var dataFolder = PlayerFolder.Find();
if (dataFolder is not null)
{
    // The runtime notes what one start compiles, and compiles it on another core at the next.
    ProfileOptimization.SetProfileRoot(dataFolder);
    ProfileOptimization.StartProfile("start.profile");
}

// Before the reading starts threads, whose pools the heap's settings would not reach.
NativeHeap.ReturnLargeBlocks();
_ = Application.ReadAhead();

try
{
    using var host = new DesktopHost(dataFolder, progressIn: DataManager.ProgressIn);
    using var application = new Application(host.World);
    // Asked to end (as at logging out), the game quits as if its window were closed, and so keeps its start profile;
    // asked again, it ends at once.
    var isAsked = false;
    using var ended = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
    using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
    void Quit(PosixSignalContext signal)
    {
        signal.Cancel = !isAsked;
        isAsked = true;
        host.Quit();
    }
    application.Start();
    host.Run();

    // Scripts hear of the quit while their services still stand.
    host.World.Dispose();
    return 0;
}
catch (NoDisplayException error)
{
    Console.Error.WriteLine($"{Application.Title} needs a display to open its window: {error.Message}");
    return 1;
}
catch (Exception error)
{
    // A fault outside the scripts ends the game; the log keeps why, for whoever reports it.
    var line = $"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff} Error The game stopped: {error}";
    var logFile = PlayerFolder.LogFile(dataFolder);
    if (!new LineFile(logFile).Append(line))
    {
        logFile = Path.Combine(PlayerFolder.Fallback, "log.txt");
        new LineFile(logFile).Append(line);
    }
    Console.Error.WriteLine($"{Application.Title} stopped on an error. What happened is in {logFile}");
    return 2;
}
