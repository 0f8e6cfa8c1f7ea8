namespace Oddments.Locations.ProfessorHouse;

/// <summary>The card beside the peg board: it turns over to show that no jump is left, and back on a restart.</summary>
public sealed class CheckersInforPanelControl : Component
{
    public const float FlipSeconds = 0.3f;

    public required Node _generalText;
    public required Node _noMoreMovesTest;

    private bool _showsNoMoreMoves;

    public bool ShowsNoMoreMoves => _showsNoMoreMoves;

    public void ShowNoMoreMoves() => Flip(true);

    public void ShowGeneralText() => Flip(false);

    // What the card is turning to counts, so that a restart in the middle of a turn still ends on the rules.
    private void Flip(bool noMoreMoves)
    {
        if (_showsNoMoreMoves == noMoreMoves)
            return;
        _showsNoMoreMoves = noMoreMoves;
        Node.KillTweens();
        Node.RotateLocal(new Vector3(90, 0, 0), FlipSeconds)
            .Then(() =>
            {
                _generalText.SetActive(!_showsNoMoreMoves);
                _noMoreMovesTest.SetActive(_showsNoMoreMoves);
                Node.RotateLocal(Vector3.Zero, FlipSeconds);
            });
    }
}
