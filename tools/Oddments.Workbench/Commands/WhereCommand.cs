/*
 * Loads a drawing, looks up one element by id and prints the centre of its area as two whole
 * numbers with a space between.
 */
namespace Oddments.Workbench.Commands;

public sealed class WhereCommand : ICommand
{
    public string Name => "where";

    public string Usage =>
        """
            FILE.svg id
            Prints the middle of an element, in pixels from the drawing's top left, for scripts that click a real window.
            """;

    public bool Run(Arguments arguments)
    {
        // Exactly two names match; fewer or more end in the usage error.
        if (arguments.Names() is not [var file, var id])
            throw new UsageException("where takes a drawing and an id.");
        var middle = Drawing.Load(file)[id].Area.Center;
        Console.WriteLine($"{middle.X:0} {middle.Y:0}");
        return true;
    }
}
