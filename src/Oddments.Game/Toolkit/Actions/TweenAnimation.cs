namespace Oddments.Toolkit.Actions;

/// <summary>
/// A tween that the scene sets up once and plays when asked: a door that shakes while someone knocks. Stopping it
/// rewinds the node to where it stood before the tween began; playing it again builds it afresh.
/// </summary>
public sealed class TweenAnimation : Component
{
    /// <summary>Makes the tween for the node; the tween takes its start values when it first runs.</summary>
    public required Func<Node, Tween> Build;

    private Tween? playing;
    private (Vector3 Position, Vector3 Euler, Vector3 Scale) rest;

    public bool IsPlaying => playing is { IsActive: true };

    public void Play()
    {
        Stop();
        rest = (Node.LocalPosition, Node.LocalEuler, Node.LocalScale);
        playing = Build(Node);
    }

    /// <summary>Kills the tween and puts the node back as it was; nothing happens when it is not playing.</summary>
    public void Stop()
    {
        if (playing is null)
            return;
        playing.Kill();
        playing = null;
        (Node.LocalPosition, Node.LocalEuler, Node.LocalScale) = rest;
    }

    protected override void OnDestroy() => playing?.Kill();
}
