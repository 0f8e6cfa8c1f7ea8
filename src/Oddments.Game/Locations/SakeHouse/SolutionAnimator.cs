namespace Oddments.Locations.SakeHouse;

/// <summary>
/// The board's solution, played as one clip: each brick glides to where it ends, then each ball rolls into its cell.
/// The template sets the end points; the clip's end is raised once everything is still.
/// </summary>
public sealed class SolutionAnimator : Component, IAnimated
{
    public const string EndEvent = "end";

    public const float BrickTime = 0.6f;
    public const float BallTime = 0.3f;

    /// <summary>Where each brick ends, in its parent's space.</summary>
    public required (Node brick, Vector3 to)[] bricks;

    /// <summary>The brick that each ball ends in, and its way there through the world, cell by cell.</summary>
    public required (Node ball, Node brick, Vector3[] path)[] balls;

    public SceneEvent OnClipEnded = new();

    public IReadOnlyCollection<string> Animations { get; } = [BallMoonAndSunControl.SkipState];

    public IReadOnlyList<string> EventsOf(string animation) =>
        animation == BallMoonAndSunControl.SkipState ? [EndEvent] : [];

    public void Play(string state)
    {
        if (!Enabled || state != BallMoonAndSunControl.SkipState)
            return;
        var clip = Tween.Sequence(Node);
        foreach (var (brick, to) in bricks)
            clip.Append(brick.MoveLocal(to, BrickTime));
        foreach (var (ball, brick, path) in balls)
            clip.AppendCallback(() => ball.SetParent(brick))
                .Append(ball.FollowPath(path.Select(point => point.WithZ(ball.Position.Z)), BallTime * path.Length));
        clip.Then(OnClipEnded.Raise);
    }
}
