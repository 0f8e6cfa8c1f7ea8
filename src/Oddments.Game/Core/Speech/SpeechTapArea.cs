namespace Oddments.Core.Speech;

/// <summary>
/// Takes the taps that go on with a portrait speech, anywhere on the screen but where something under it claims the
/// press: a move on the board of the game whose rules she is reading. That press reaches the board and leaves her words
/// as they are; a tap on the speech itself, below <see cref="PanelTop"/>, always goes on with it.
/// </summary>
public sealed class SpeechTapArea(IReadOnlyList<Func<Vector2, bool>> claims) : Button
{
    /// <summary>The top of the speech's panel, in screen pixels from the bottom; the figure aside.</summary>
    public required float PanelTop { get; init; }

    protected override bool Contains(Vector2 local)
    {
        if (!base.Contains(local))
            return false;
        var point = Frame.ToScreen(local);
        if (point.Y < PanelTop)
            return true;
        for (var i = 0; i < claims.Count; i++)
            if (claims[i](point))
                return false;
        return true;
    }
}
