namespace Oddments.Locations.SakeHouse;

/// <summary>
/// The board's solution, played as one clip: each brick glides to where it ends, then each ball rolls into its cell.
/// The template sets the end points; the clip's end is raised once everything is still.
/// </summary>
public sealed class SolutionAnimator : Component
{
    public const float BrickTime = 0.6f;
    public const float BallTime = 0.5f;

    /// <summary>Where each brick ends, in its parent's space.</summary>
    public required (Node brick, Vector3 to)[] bricks;

    /// <summary>The brick that each ball ends in, and where in the world.</summary>
    public required (Node ball, Node brick, Vector3 to)[] balls;

    public SceneEvent OnClipEnded = new();

    public void Play(string state)
    {
        if (!Enabled || state != BallMoonAndSunControl.SkipState)
            return;
        var clip = Tween.Sequence(Node);
        foreach (var (brick, to) in bricks)
            clip.Append(brick.MoveLocal(to, BrickTime));
        foreach (var (ball, brick, to) in balls)
            clip.AppendCallback(() => ball.SetParent(brick)).Append(ball.MoveTo(to, BallTime));
        clip.Then(OnClipEnded.Raise);
    }
}
