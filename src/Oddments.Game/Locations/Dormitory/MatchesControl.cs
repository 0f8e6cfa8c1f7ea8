/*
 * Judges a single move of one match. Start gives the matches their slots and listens for each
 * drop, which CheckForWin compares with the listed right moves. A wrong drop shows the cross and
 * freezes the matches until Restart, while a right one, or Skip, leads to Win, which reveals the
 * prize and completes the game.
 */
namespace Oddments.Locations.Dormitory;

/// <summary>A move that puts the sum right.</summary>
public sealed record WinSlot(Match RightMatch, DragSlot RightSlot);

/// <summary>A wrong sum laid in matches, to be mended by moving one. A wrong move stands until the restart.</summary>
public sealed class MatchesControl : Component
{
    public required MiniGame _miniGame;
    public required Match[] _matches;
    public required DragSlot[] _matchSlots;

    /// <summary>The skip plays the first.</summary>
    public required List<WinSlot> _rightCases;
    public required SpriteRenderer _wrong;
    public required ItemDefClick FF_Correct;

    /// <summary>
    /// Keeps the introduction to one showing, however often the game is started.
    /// </summary>
    private bool _isMinigameDialogShown;

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        var texts = _miniGame.CurrentLocation.LocText<TextData_Dormitory>();
        _miniGame.ShowNarrative(texts.MatchesMinigame.ConvertToNarrative());
    }

    public void CheckForWin(Match match)
    {
        // Find stops at the first entry for a match, so a match can have only one right slot in
        // the list. The template's matches[7] wins in slots[0] but gets the cross in slots[1].
        if (_rightCases.Find(move => move.RightMatch == match) is { } right && match.curSlot == right.RightSlot)
            Win();
        else
        {
            EnableMatchesInteraction(false);
            FadeIn(_wrong);
        }
    }

    public void Win()
    {
        if (!_miniGame.MarkSolved())
            return;
        _miniGame.UI.EnableInteraction(false);
        EnableMatchesInteraction(false);
        // The prize can't be picked up until it is fully visible, and the game completes only
        // after that.
        FadeIn(FF_Correct.sr).Then(() => FF_Correct.EnableInteraction(true)).Then(_miniGame.CompleteMiniGame);
    }

    public void EnableMatchesInteraction(bool enable) =>
        Array.ForEach(_matches, match => match.EnableInteraction(enable));

    public void Restart()
    {
        _wrong.Node.SetActive(false);
        Array.ForEach(_matches, match => match.ResetAtSpawnPos());
        Array.ForEach(_matchSlots, slot => slot.item = null);
        EnableMatchesInteraction(true);
    }

    public void Skip()
    {
        // Clears an earlier wrong move and its cross first. Restart also enables the matches, so
        // they must be disabled after it and not before.
        Restart();
        EnableMatchesInteraction(false);
        _miniGame.UI.EnableInteraction(false);
        _miniGame.EnableMiniGameInteraction(false);

        var (match, slot) = _rightCases[0];
        match.Node.RotateTo(slot.Node.Euler, 1);
        // The turn and the move take the same second. Win is called directly, as a tweened match
        // isn't dropped and CheckForWin would not hear of it.
        match.Node.MoveTo(slot.Node.Position, 1).Then(() => _miniGame.EnableMiniGameInteraction(true)).Then(Win);
    }

    protected override void Start()
    {
        foreach (var match in _matches)
        {
            match.SetSlots(_matchSlots);
            match.OnActionFinishedCallback += () => CheckForWin(match);
        }
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
    }

    private static Tween FadeIn(SpriteRenderer mark)
    {
        // Ends any fade still running on the mark, which would otherwise compete with the new one
        // from alpha 0.
        mark.KillTweens();
        mark.Color = Color.White.WithAlpha(0);
        mark.Node.SetActive(true);
        return mark.FadeTo(1, 0.5f);
    }
}
