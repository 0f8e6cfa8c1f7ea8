/*
 * Slides a node between two local positions; IsOut changes as a move begins, not when it ends.
 */
namespace Oddments.Locations.BookStore;

/// <summary>One book on the shelf, pushed in or pulled half out.</summary>
public sealed class BookOnShelf : IShelfBook
{
    public const float MOVE_DUR = 0.5f;

    public required Node tr;
    public Vector2 posIn;
    public Vector2 posOut;

    public bool IsOut { get; private set; }

    public void MoveIn()
    {
        IsOut = false;
        Slide(posIn);
    }

    public void MoveOut()
    {
        IsOut = true;
        Slide(posOut);
    }

    public void ResetBookPos()
    {
        tr.KillTweens();
        tr.LocalPosition = new Vector3(posIn, 0);
        IsOut = false;
    }

    private void Slide(Vector2 to)
    {
        // A slide still running is killed first, so that two tweens never pull the book different
        // ways; it turns back from wherever it is.
        tr.KillTweens();
        tr.MoveLocal(new Vector3(to, 0), MOVE_DUR).Eased(Ease.Linear);
    }
}
