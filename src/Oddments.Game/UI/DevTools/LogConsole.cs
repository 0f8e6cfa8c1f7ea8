namespace Oddments.UI.DevTools;

/// <summary>Shows the end of the log as it stood when the console was opened.</summary>
public sealed class LogConsole : Component
{
    public required Label lines;

    protected override void OnEnable() => lines.Text = string.Join('\n', Log.Recent);
}
