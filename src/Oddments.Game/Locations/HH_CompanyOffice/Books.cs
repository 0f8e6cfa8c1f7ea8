namespace Oddments.Locations.HH_CompanyOffice;

/// <summary>One ledger on the shelf, that slides out and back.</summary>
public sealed class BookSwipe : Component, IShelfBook
{
    public const float MOVE_DUR = 0.5f;

    public Node tr = null!;
    public Vector2 posIn;
    public Vector2 posOut;

    public bool IsOut { get; private set; }

    protected override void OnCreated() => tr ??= Node;

    public void MoveOut() => Move(posOut, true);

    public void MoveIn() => Move(posIn, false);

    public void ResetBookPos()
    {
        tr.KillTweens();
        tr.LocalPosition = posIn.WithZ(0);
        IsOut = false;
    }

    private void Move(Vector2 to, bool isOut)
    {
        IsOut = isOut;
        tr.KillTweens();
        tr.MoveLocal(to.WithZ(0), MOVE_DUR).Eased(Ease.Linear);
    }
}

/// <summary>
/// The row of ledgers on the shelf: each swipe pulls out the next one and pushes back the one before, round and round;
/// the staff record behind the third can be taken only while the third is out.
/// </summary>
public sealed class BooksSwipeControl : ShelfOfBooks<BookSwipe>
{
    /// <summary>The ledger that hides the record.</summary>
    public const int RecordIndex = 2;

    protected override int RecordBook => RecordIndex;
}
