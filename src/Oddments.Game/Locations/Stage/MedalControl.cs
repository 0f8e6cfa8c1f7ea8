namespace Oddments.Locations.Stage;

/// <summary>The props cabinet: each figure goes into the hollow cut to its shape, and then its doors open.</summary>
public sealed class MedalControl : Component
{
    public required ItemDragToSlots[] _figures;
    public required MiniGame _minigame;
    public AudioClip? _doorOpenSound;

    /// <summary>Each figure drawn in its hollow, by the same index as the figures.</summary>
    public required SpriteRenderer[] _dragSlots;
    public bool _isMinigameDialogShown;

    protected override void Start()
    {
        foreach (var figure in _figures)
        {
            figure.OnActionFinishedCallback += CheckForWin;
            figure.OnItemDroppedOnSlot += SaysIfItMisfits;
        }
        _minigame.UI.OnSkipClicked += Skip;
    }

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        _minigame.ShowNarrative(
            _minigame.CurrentLocation.LocText<TextData_Stage>().FiguresMinigame.ConvertToNarrative()
        );
    }

    public void PlayDoorSound() => SoundManager.PlaySound(_doorOpenSound);

    public void CheckForWin()
    {
        if (_figures.All(figure => figure.curSlot is { } slot && slot.slotID == figure.itemID))
            Win();
    }

    /// <summary>A figure laid in a hollow cut to another shape stays there, but wobbles and says that it does not fit.</summary>
    private static void SaysIfItMisfits(ItemDragToSlots figure)
    {
        if (figure.curSlot is { } slot && slot.slotID != figure.itemID)
            figure.Node.TryGet<Refusal>()?.Refuse(RefusalKind.WrongPlace);
    }

    public void Win() => _minigame.PlayMiniGameWinAnimation(null, true);

    public void Skip()
    {
        foreach (var (figure, index) in _figures.Select((figure, index) => (figure, index)))
        {
            figure.Node.SetActive(false);
            _dragSlots[index].Enabled = true;
        }
        Win();
    }
}
