namespace Oddments.Locations.Vacation;

/// <summary>
/// The picture to paint: a pot dropped on an area gives it the pot's colour. While every area holds the paint it is
/// meant to, the picture can be taken.
/// </summary>
public sealed class PaintingControl : Component
{
    public const float SkipMove = 0.5f;
    public const float SkipPause = 1;

    public required MiniGame _miniGame;
    public required PaintingPaint[] _paints;
    public required PaintingSlot[] _slots;
    public required Findable FF_Painting;

    /// <summary>The areas' numbers, which the finished picture covers: they go while it shows and come back with it.</summary>
    public Node[] _numbers = [];

    public void RegisterPaintPlacement(PaintingPaint paint, PaintingSlot slot)
    {
        paint.PlayDropSound();
        slot.CurrentPaint = paint;
        slot.SetColor("#" + paint.Name, CheckForWin);
    }

    public void CheckForWin() =>
        EnableFindable(_slots.All(slot => slot.CurrentPaint is { } paint && paint.Id == slot.TargetId));

    public void EnableFindable(bool enable)
    {
        FF_Painting.Node.SetActive(enable);
        foreach (var number in _numbers)
            number.SetActive(!enable);
    }

    public void Restart()
    {
        foreach (var slot in _slots)
            slot.ResetSlot();
        EnableFindable(false);
    }

    public void Skip()
    {
        foreach (var paint in _paints)
            paint.EnableInteraction(false);
        _miniGame.EnableMiniGameInteraction(false);
        var sequence = Tween.Sequence(this);
        foreach (var slot in _slots.Where(slot => slot.CurrentPaint?.Id != slot.TargetId))
        {
            var paint = _paints.First(paint => paint.Id == slot.TargetId);
            paint.srs.SortingOrder = 10;
            sequence.Append(
                paint.Node.MoveTo(slot.Node.Position.XY(), SkipMove).Then(() => RegisterPaintPlacement(paint, slot))
            );
            sequence.Append(paint.Node.MoveTo(paint.originPos, SkipMove).After(SkipPause));
        }
        sequence.Then(() =>
        {
            _miniGame.EnableMiniGameInteraction(true);
            EnableFindable(true);
            // Nothing can be pressed until a skip has won, so the finished picture gives itself up.
            FF_Painting.ItemDefClickOwner.clicked();
        });
    }

    protected override void Start()
    {
        foreach (var paint in _paints)
            paint.OnTouchedUp += () => Released(paint);
        // Taking the picture is the win: nothing is left to skip or restart for.
        FF_Painting.OnItemFound += (_, _) => _miniGame.PlayMiniGameWinAnimation(null, true);
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
        _miniGame.ShowNarrative(
            _miniGame.CurrentLocation.LocText<TextData_Vacation>().PaintingMiniGame.ConvertToNarrative()
        );
    }

    private void Released(PaintingPaint paint)
    {
        var at = paint.Node.Position.XY();
        if (_slots.FirstOrDefault(slot => slot.OverlapPoint(at)) is { } slot)
            RegisterPaintPlacement(paint, slot);
    }
}
