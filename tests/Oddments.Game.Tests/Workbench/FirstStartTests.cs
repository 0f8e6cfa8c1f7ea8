/*
 * Reads the first-start script as text and demands a timeout before each call of import or
 * xdotool, as a call that hangs would hold up the whole run.
 */
using System.Text.RegularExpressions;

namespace Oddments.Game.Tests.Workbench;

public sealed partial class FirstStartTests
{
    [Fact]
    public void Each_look_at_the_window_and_each_click_is_bounded_in_time()
    {
        var script = File.ReadAllLines(Path.Combine(Content.Root, "..", ".ci", "first-start"));

        // Comment lines are skipped, but only after numbering, so the reported numbers match the
        // script. A line with two calls is judged call by call.
        var unbounded = script
            .Select((line, index) => (Line: line, Number: index + 1))
            .Where(line => !line.Line.TrimStart().StartsWith('#'))
            .SelectMany(line => Calls().Matches(line.Line).Select(call => (call, line.Number)))
            .Where(found => !found.call.Groups["bound"].Success)
            .Select(found => $"line {found.Number}: {found.call.Groups["tool"].Value}");

        Assert.Empty(unbounded);
    }

    // A call of import or xdotool, and the timeout before it if there is one.
    [GeneratedRegex("""(?<bound>timeout "\$step" )?(?<![\w-])(?<tool>import|xdotool) """)]
    private static partial Regex Calls();
}
