namespace Oddments.Locations.BookStore;

/// <summary>
/// A shelf whose books come half out one at a time, left to right and round again; the record behind the second can
/// be taken only while that book is out.
/// </summary>
public sealed class RecordControl : ShelfOfBooks<BookOnShelf>
{
    protected override int RecordBook => 1;
}
