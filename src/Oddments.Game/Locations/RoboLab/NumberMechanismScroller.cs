namespace Oddments.Locations.RoboLab;

public enum ScrollMovementType
{
    Horizontal = 0,
    Vertical = 1,
}

/// <summary>
/// One belt of the number door: a row or a column that slides its numbers one cell along and hands the shift on.
/// Its slots are a wrap slot, the line's cells in board order and another wrap slot.
/// </summary>
public sealed class NumberMechanismScroller : ItemDefSwipe
{
    public const string SpeedVarName = "_Speed";

    /// <summary>Where the belt's stripes stand, which its speed moves on.</summary>
    public const string OffsetVarName = "_P";

    public const float HorizontalMovementDelta = 2.9f;
    public const float VerticalMovementDelta = 3;

    public int ScrollRow_I;
    public int ScrollRow_J;
    public required SpriteRenderer _spriteRenderer;
    public required MechanismNumberSlot[] _slotsInControl;
    public ScrollMovementType movementType;
    public Action<SwipeDirection>? RowSwiped;
    public float _scrollAnimDuration = 1;

    private SwipeDirection _lastSwipedDir;

    public override void Swiped(SwipeDirection direction)
    {
        _lastSwipedDir = direction;
        base.Swiped(direction);
    }

    public void SetRow(int[] numbers)
    {
        _slotsInControl[0].SetNumber(numbers[^1]);
        _slotsInControl[^1].SetNumber(numbers[0]);
        for (var k = 0; k < numbers.Length; k++)
            _slotsInControl[k + 1].SetNumber(numbers[k]);
    }

    public void RebuildRow()
    {
        _slotsInControl[0].SetNumber(_slotsInControl[^2].Number);
        _slotsInControl[^1].SetNumber(_slotsInControl[1].Number);
    }

    public void ResetSlots()
    {
        foreach (var slot in _slotsInControl)
            slot.ResetSlot();
    }

    public void ResetLinePosition()
    {
        foreach (var slot in _slotsInControl)
            slot.ResetPosition();
    }

    protected override void ActionFinished()
    {
        base.ActionFinished();
        var direction = _lastSwipedDir;
        var forward = direction is SwipeDirection.up or SwipeDirection.right;
        var material = _spriteRenderer.Material;
        if (material is not null)
        {
            material.SetFloat(SpeedVarName, forward ? 1 : -1);
            _spriteRenderer.TweenMaterial(SpeedVarName, 0, _scrollAnimDuration);
        }
        var shift =
            movementType == ScrollMovementType.Vertical
                ? new Vector3(0, forward ? VerticalMovementDelta : -VerticalMovementDelta, 0)
                : new Vector3(forward ? HorizontalMovementDelta : -HorizontalMovementDelta, 0, 0);
        var slide = Tween.Sequence(this);
        foreach (var slot in _slotsInControl)
            slide.Join(slot.Node.MoveLocal(slot.Node.LocalPosition + shift, _scrollAnimDuration));
        slide.Then(() =>
        {
            ResetLinePosition();
            RowSwiped?.Invoke(direction);
            Log.Info($"Swiped {direction}");
        });
    }

    protected override void Update()
    {
        // The belt's stripes run on with its speed, which the slide's tween brings back to a stop.
        if (_spriteRenderer.Material is { } material && material.GetFloat(SpeedVarName) is var speed and not 0)
        {
            var offset = material.GetFloat(OffsetVarName) + speed * Time.Delta / _scrollAnimDuration;
            material.SetFloat(OffsetVarName, offset - MathF.Floor(offset));
        }
    }
}
