/*
 * Holds one star's look and selection flag and passes its taps on through OnNodeClicked. It never
 * selects itself: StarGame listens, keeps the path and calls Select or Deselect. Init must come
 * first, as both scale from the size it records.
 */
namespace Oddments.Locations.GuestFromTheFuture.Sky;

/// <summary>One star of the telescope's sky: a tap adds it to the path, or cuts the path back to it.</summary>
public sealed class Node : ClickCatcher
{
    public float selectScaleFactor = 1.35f;
    public required SpriteRenderer glow;

    public Action<Node>? OnNodeClicked;

    private float originScale;
    private float originGlowScale;

    public int Index { get; private set; }
    public bool IsSelected { get; private set; }
    public SpriteRenderer Glow => glow;
    public float OriginGlowScale => originGlowScale;

    public void Init(int index)
    {
        Index = index;
        originScale = Node.LocalScale.X;
        originGlowScale = glow.Node.LocalScale.X;
        Deselect();
    }

    public void Select()
    {
        IsSelected = true;
        // Scaled from the recorded size, not the current one, so selecting twice does not grow the
        // star twice.
        Node.LocalScale = new(originScale * selectScaleFactor);
        glow.Node.SetActive(true);
    }

    public void Deselect()
    {
        IsSelected = false;
        Node.LocalScale = new(originScale);
        glow.Node.SetActive(false);
    }

    public void OnClick() => OnNodeClicked?.Invoke(this);

    protected override void ClickOnButton()
    {
        base.ClickOnButton();
        OnClick();
    }
}
