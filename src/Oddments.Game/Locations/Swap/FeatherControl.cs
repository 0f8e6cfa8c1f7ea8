namespace Oddments.Locations.Swap;

/// <summary>
/// Plumping the pillow: each upward swipe puffs it up a size and fills one of the three rings stitched on its case, so
/// that the count shows, and the third sends a feather floating out of it.
/// </summary>
public sealed class FeatherControl : Component
{
    private const float PuffTime = 0.25f;

    /// <summary>How much taller and wider the pillow stands after each swipe.</summary>
    private static readonly Vector2 Puff = new(0.05f, 0.14f);

    public required ItemDefSwipe _pillow;
    public required Node _feather;
    public required PropAnimator _featherPath;
    public required HintStepTracker _featherStep;
    public int _counter = 3;

    /// <summary>The rings on the pillowcase, one filled at each swipe.</summary>
    public Node[] _marks = [];

    protected override void Start() => _pillow.OnSwiped += OnSwiped;

    private void OnSwiped(SwipeDirection direction)
    {
        if (_counter <= 0)
            return;
        if (direction != SwipeDirection.up)
        {
            _pillow.Node.GetOrAdd<Refusal>().Refuse(RefusalKind.SwipeIt);
            return;
        }
        _counter--;
        PuffUp(3 - _counter);
        if (_counter > 0)
            return;
        _featherStep.CompleteStep();
        _pillow.EnableInteraction(false);
        _feather.Get<SpriteRenderer>().Enabled = true;
        _featherPath.Play("float");
    }

    /// <summary>Shows the pillow as plumped so many times, with a bounce; a restored visit shows it full at once.</summary>
    public void PuffUp(int times, bool atOnce = false)
    {
        for (var i = 0; i < _marks.Length; i++)
            _marks[i].SetActive(i < times);
        var node = _pillow.Node;
        var size = new Vector3(1 + Puff.X * times, 1 + Puff.Y * times, 1);
        if (atOnce)
        {
            node.LocalScale = size;
            return;
        }
        node.ScaleTo(size * 1.08f, PuffTime * 0.6f).Then(() => node.ScaleTo(size, PuffTime));
    }
}
