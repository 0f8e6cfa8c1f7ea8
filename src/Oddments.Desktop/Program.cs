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
    Application application;
    try
    {
        application = new Application(host.World);
    }
    catch (Exception error) when (error.FindContentFault() is { } fault)
    {
        return CannotStart(fault, host.Window);
    }
    using var started = application;
    host.Faulted += application.OnFault;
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
    return application.Failure is { } failure ? CannotStart(failure, host.Window) : 0;
}
catch (NoDisplayException error)
{
    Console.Error.WriteLine($"{Application.Title} needs a display to open its window: {error.Message}");
    return 1;
}
catch (Exception error)
{
    // A fault outside the scripts ends the game; the log keeps why, for whoever reports it.
    var logFile = WriteToLog($"The game stopped: {error}");
    Console.Error.WriteLine($"{Application.Title} stopped on an error. What happened is in {logFile}");
    return 2;
}

// Says what kept the game from starting, with the file and line where content is at fault: in the log, on the console
// and in a message over the window, which the player closes.
int CannotStart(Exception failure, GameWindow window)
{
    var why = failure is ContentException ? failure.Message : failure.ToString();
    var logFile = WriteToLog($"{Application.Title} cannot start: {why}");
    if (failure is not ContentException)
        why = $"{failure.Message} What happened is in {logFile}";
    Console.Error.WriteLine($"{Application.Title} cannot start: {why}");
    window.ShowError($"{Application.Title} cannot start", why);
    return 3;
}

// Adds an error to the player's log, or where that cannot be written to the fallback folder's; returns the file.
string WriteToLog(string message)
{
    var line = $"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff} Error {message}";
    var logFile = PlayerFolder.LogFile(dataFolder);
    if (!new LineFile(logFile).Append(line))
    {
        logFile = Path.Combine(PlayerFolder.Fallback, "log.txt");
        new LineFile(logFile).Append(line);
    }
    return logFile;
}
