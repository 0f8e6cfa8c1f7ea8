namespace Oddments.Locations.HH_CompanyOffice;

/// <summary>One ledger on the shelf, that slides out and back.</summary>
public sealed class BookSwipe : Component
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
public sealed class BooksSwipeControl : Component
{
    public required ItemDefClick recordCollect;
    public required ItemDefSwipe itemToSwipe;
    public BookSwipe[] books = [];
    public int index = -1;

    protected override void Start()
    {
        foreach (var book in books)
            book.ResetBookPos();
    }

    public void OnItemSwiped()
    {
        recordCollect.EnableInteraction(index == 2);
        if (index < 0)
        {
            index = 0;
            books[0].MoveOut();
            index = 1;
            if (books[^1].IsOut)
                books[^1].MoveIn();
            return;
        }
        books[index - 1].MoveIn();
        books[index].MoveOut();
        index++;
        if (index == books.Length)
            index = -1;
    }
}
