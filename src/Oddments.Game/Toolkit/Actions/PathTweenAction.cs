namespace Oddments.Toolkit.Actions;

/// <summary>
/// A journey set up beforehand: its node travels from wherever it stands through the waypoints when it is played,
/// for a thing that slides out of a box or down a chute.
/// </summary>
public sealed class PathTweenAction : Component
{
    /// <summary>In the parent's units, as a drawing's path gives them.</summary>
    public Vector3[] waypoints = [];
    public float duration = 1;
    public Ease ease = Ease.OutSine;
    public PathShape shape = PathShape.CatmullRom;
    public SceneEvent OnPathFinished = new();

    private Tween? journey;

    public bool IsPlaying => journey is { IsActive: true };

    /// <summary>Once at a time: a second call while it travels is passed over.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;
        journey = Node.FollowLocalPath(waypoints, duration, shape).Eased(ease).Then(OnPathFinished.Raise);
    }
}
