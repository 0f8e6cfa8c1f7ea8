namespace Oddments.Toolkit.Rows;

/// <summary>A book on a shelf that is pulled half out and pushed back in.</summary>
public interface IShelfBook
{
    bool IsOut { get; }

    void MoveOut();

    void MoveIn();

    /// <summary>Puts the book back in at once.</summary>
    void ResetBookPos();
}

/// <summary>
/// A shelf whose books come out one at a time: each swipe pulls out the next book and pushes back the one before,
/// left to right and round again. What lies behind one of the books can be taken only while that book is out.
/// </summary>
public abstract class ShelfOfBooks<TBook> : Component
    where TBook : IShelfBook
{
    public required ItemDefClick recordCollect;
    public required ItemDefSwipe itemToSwipe;
    public required TBook[] books;

    /// <summary>The book that comes out at the next swipe; -1 for the first after a full round.</summary>
    public int index = -1;

    /// <summary>The book that hides the record.</summary>
    protected abstract int RecordBook { get; }

    protected override void Start()
    {
        foreach (var book in books)
            book.ResetBookPos();
    }

    public void OnItemSwiped()
    {
        // The index before this swipe counts: the record is free once the swipe has pulled its book out.
        recordCollect.EnableInteraction(index == RecordBook);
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
