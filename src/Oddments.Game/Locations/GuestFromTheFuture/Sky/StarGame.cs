/*
 * Keeps the ordered path of tapped stars and draws it as a line. Start numbers the stars and hooks
 * their taps; each tap, from the player or from SolveGame, goes through OnNodeClicked, which
 * extends or cuts the path and, beyond the first star, redraws and checks for a win. A win closes
 * the stars and raises OnGameCompleted, on which StarsControl starts the pulse.
 * HideHighlightAnimation later ends the pulse and empties the path.
 */
namespace Oddments.Locations.GuestFromTheFuture.Sky;

/// <summary>
/// Stars joined into a path by taps, in any order; the path is right when it is the constellation walked from either
/// end. A tap on a star of the path cuts the path back to it.
/// </summary>
public sealed class StarGame : Component
{
    public const float PulseScale = 1.4f;
    public const float PulseTime = 0.4f;
    public const float PulseStagger = 0.08f;
    public const float SkipStep = 0.3f;

    public required LineRenderer line;
    public required Node[] stars;

    /// <summary>The constellation, star by star along its path.</summary>
    public required Node[] winPathState;
    public SoundInfo? connectSound;
    public SoundInfo? winSound;

    public Action? OnGameCompleted;

    private readonly List<Node> path = [];
    private readonly List<Tween> pulses = [];

    public IReadOnlyList<Node> Path => path;

    protected override void Start()
    {
        path.Clear();
        foreach (var (i, star) in stars.Index())
        {
            star.OnNodeClicked += OnNodeClicked;
            // The index is the star's place in this array, and CheckWin compares by it, so the
            // stars of winPathState must be among these.
            star.Init(i);
        }
        RedrawLine();
    }

    public void OnNodeClicked(Node star)
    {
        if (path.Count == 0)
        {
            star.Select();
            path.Add(star);
            return;
        }
        var at = path.IndexOf(star);
        if (at >= 0)
            CutBackTo(at);
        else
        {
            star.Select();
            path.Add(star);
        }
        RedrawLine();
        SoundManager.PlaySound(connectSound);
        CheckWin();
    }

    public void ResetState()
    {
        foreach (var star in stars)
            star.Deselect();
        path.Clear();
        RedrawLine();
    }

    public void Restart() => ResetState();

    public IEnumerator SolveGame()
    {
        // The path must be empty first: a star already on it would cut the path back instead of
        // extending it.
        ResetState();
        foreach (var star in winPathState)
        {
            star.OnClick();
            yield return Wait.Seconds(SkipStep);
        }
    }

    public void ShowHighlightAnimation()
    {
        foreach (var (i, star) in winPathState.Index())
            pulses.Add(
                star.Node.ScaleTo(star.Node.LocalScale * PulseScale, PulseTime)
                    .Eased(Ease.InOutSine)
                    .After(i * PulseStagger)
                    .Yoyo()
            );
    }

    /// <summary>
    /// The tweens are killed before Deselect restores the scales, or they would go on changing
    /// them.
    /// </summary>
    public void HideHighlightAnimation()
    {
        foreach (var pulse in pulses)
            pulse.Kill();
        pulses.Clear();
        foreach (var star in winPathState)
            star.Deselect();
        path.Clear();
        RedrawLine();
    }

    private void CutBackTo(int at)
    {
        // Tapping the only star clears the path. In a longer one the tapped star stays: with five
        // stars, a tap on position 2 removes 4, then 3, and a tap on the last removes nothing.
        if (path.Count == 1)
        {
            path[0].Deselect();
            path.Clear();
            return;
        }
        for (var i = path.Count - 1; i > at; i--)
        {
            path[i].Deselect();
            path.RemoveAt(i);
        }
    }

    private void RedrawLine()
    {
        line.Points.Clear();
        foreach (var star in path)
            line.Points.Add(star.Node.LocalPosition.XY());
    }

    private void CheckWin()
    {
        var n = winPathState.Length;
        if (path.Count != n)
            return;
        var forwards = Enumerable.Range(0, n).All(i => path[i].Index == winPathState[i].Index);
        // With n = 4, path places 0, 1, 2, 3 are compared with constellation places 3, 2, 1, 0.
        var backwards = Enumerable.Range(0, n).All(i => path[i].Index == winPathState[n - 1 - i].Index);
        if (!forwards && !backwards)
            return;
        foreach (var star in stars)
            star.EnableInteraction(false);
        SoundManager.PlaySound(winSound);
        OnGameCompleted?.Invoke();
    }
}
