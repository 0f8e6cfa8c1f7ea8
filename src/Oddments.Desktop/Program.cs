using Oddments.Core.Wiring;
using Oddments.Desktop;

_ = Application.ReadAhead();
try
{
    using var host = new DesktopHost(PlayerFolder.Find());
    using var application = new Application(host.World);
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
