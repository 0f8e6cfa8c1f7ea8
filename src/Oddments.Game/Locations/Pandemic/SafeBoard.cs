namespace Oddments.Locations.Pandemic;

/// <summary>One link of a pattern: a letter, one row and column step from the link before it.</summary>
public sealed record PatternSlot(char Symbol, int OffsetFromPreviousPattern_I, int OffsetFromPreviousPattern_J);

/// <summary>A square of the lock's board, row <see cref="I"/> from the top and column <see cref="J"/> from the left.</summary>
public sealed class SafeSlot : DragSlot
{
    public int I;
    public int J;
}

/// <summary>A letter tile of the lock, which lights up while it is held.</summary>
public sealed class SafeBoardLetter : ItemDragToSlots
{
    public char _symbol;
    public Sprite? _touchDownSprite;

    private Sprite? _initialSprite;

    public char Symbol => _symbol;

    public SafeSlot? Slot => curSlot as SafeSlot;

    public override void TouchDown()
    {
        base.TouchDown();
        if (_touchDownSprite is not null)
            srs.Sprite = _touchDownSprite;
    }

    public override void MoveBackToOriginalPosition(Action? OnMovedBack = null)
    {
        base.MoveBackToOriginalPosition(OnMovedBack);
        srs.Sprite = _initialSprite;
        if (curSlot is { } slot && slot.item == this)
            slot.item = null;
        curSlot = null;
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        _initialSprite ??= srs.Sprite;
    }
}

/// <summary>A letter of the solved picture that a skip flies onto the board.</summary>
public sealed class SafeBoardSkipLetters : Component
{
    public required SafeSlot TargetSlot;

    public SpriteRenderer Srs => Node.GetOrAdd<SpriteRenderer>();
}
