// Runs the command that the first argument names and returns 0 when it succeeds or help is asked
// for, 1 when it fails and 2 when it is misused.
var commands = Discovery.All<ICommand>().OrderBy(command => command.Name).ToList();
var command = commands.Find(command => command.Name == args.FirstOrDefault());
if (command is null || args.Contains("--help"))
{
    Console.WriteLine("usage: ./workbench COMMAND [--lang es|de] [--date YYYY-MM-DD]\n");
    foreach (var listed in command is null ? commands : [command])
        Console.WriteLine($"{listed.Name} {listed.Usage.Replace("\n", "\n    ")}\n");
    return args.Contains("--help") ? 0 : 2;
}

try
{
    var arguments = new Arguments(args[1..]);
    // Set before the command runs; an option left out keeps the default.
    HeadlessHost.DefaultLocale = arguments.Language("--lang") ?? HeadlessHost.DefaultLocale;
    HeadlessHost.DefaultNow = arguments.Date("--date") ?? HeadlessHost.DefaultNow;
    return command.Run(arguments) ? 0 : 1;
}
catch (Exception error)
{
    Console.Error.WriteLine(error is UsageException or ContentException ? error.Message : error);
    return error is UsageException ? 2 : 1;
}
