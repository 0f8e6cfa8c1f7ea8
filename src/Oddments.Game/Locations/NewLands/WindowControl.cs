/*
 * Watches the pieces of a broken window and finishes the minigame once they all sit right. A drop
 * on a slot runs CheckWin and the skip button runs Skip; both paths end in Win, which locks the
 * input, fades in the whole window and its symbol, and completes the minigame when the symbol's
 * fade ends.
 */
namespace Oddments.Locations.NewLands;

/// <summary>The broken window, which is whole again when every piece is in its own slot.</summary>
public sealed class WindowControl : Component
{
    private const float FadeTime = 1;

    public required ItemDragToSlots[] _glasses;
    public required SpriteRenderer _windowFull;
    public required ItemDefClick _windowSymbol;
    public required MiniGameUI _miniGameUI;
    public required AudioClip _winSound;
    public required MiniGame _miniGame;

    private bool _isMinigameDialogShown;

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        _miniGame.ShowNarrative(_miniGame.CurrentLocation.LocText<TextData_NewLands>().Minigame.ConvertToNarrative());
    }

    protected override void Start()
    {
        // Not when its action finishes: the rest of the drop would unlock the last piece again.
        foreach (var glass in _glasses)
            glass.OnItemDroppedOnSlot += _ => CheckWin();
        _miniGameUI.OnSkipClicked += Skip;
        _miniGameUI.OnRestartClicked += Restart;
    }

    private void CheckWin()
    {
        // A piece outside the slots has a null curSlot, which the ?. lets through to the
        // comparison.
        if (_glasses.All(glass => glass.curSlot?.slotID == glass.itemID))
            Win();
    }

    private void Restart() => Array.ForEach(_glasses, glass => glass.ResetAtSpawnPos());

    private void Skip()
    {
        // Skipped pieces are hidden, not placed, so Win is called directly: CheckWin would still
        // find them out of their slots.
        Array.ForEach(_glasses, glass => glass.Node.SetActive(false));
        Win();
    }

    private void Win()
    {
        // A false answer stops here, before the sound, the fades and the completion.
        if (!_miniGame.MarkSolved())
            return;
        _miniGameUI.EnableInteraction(false);
        Array.ForEach(_glasses, glass => glass.EnableInteraction(false));
        SoundManager.PlaySound(_winSound);
        FadeIn(_windowFull);
        FadeIn(_windowSymbol.sr).Then(_miniGame.CompleteMiniGame);
    }

    private static Tween FadeIn(SpriteRenderer sprite)
    {
        // Made clear before it is shown, or it would flash up at its former colour.
        sprite.Color = Color.White.WithAlpha(0);
        sprite.Node.SetActive(true);
        return sprite.ColorTo(Color.White, FadeTime);
    }
}
