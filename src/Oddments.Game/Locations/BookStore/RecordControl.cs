namespace Oddments.Locations.BookStore;

/// <summary>
/// A shelf whose books come half out one at a time, left to right and round again; the record behind the second can
/// be taken only while that book is out.
/// </summary>
public sealed class RecordControl : Component
{
    public required ItemDefClick recordCollect;
    public required ItemDefSwipe itemToSwipe;
    public required BookOnShelf[] books;

    /// <summary>The book that comes out at the next swipe; -1 for the first after a full round.</summary>
    public int index = -1;

    protected override void Start()
    {
        foreach (var book in books)
            book.ResetBookPos();
    }

    public void OnItemSwiped()
    {
        recordCollect.EnableInteraction(index == 1);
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
