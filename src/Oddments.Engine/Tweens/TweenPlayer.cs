namespace Oddments.Engine.Tweens;

/// <summary>
/// A tween that a template sets up and a script only plays:
/// <c>cap.Add(new TweenPlayer(node => node.JumpLocal(floor, 1, 0.6f)))</c>.
/// </summary>
public sealed class TweenPlayer(Func<Node, Tween> make) : Component
{
    public SceneEvent Completed = new();

    private Tween? tween;
    private (Vector3 Position, float Rotation, Vector3 Scale)? start;

    /// <summary>Plays by itself when its node is first switched on.</summary>
    public bool PlaysOnStart { get; set; }

    public bool IsPlaying => tween?.IsPlaying == true;

    /// <summary>Starts the tween, or lets it go on after a pause. One that has ended stays at its end.</summary>
    public Tween Play()
    {
        start ??= (Node.LocalPosition, Node.LocalRotation, Node.LocalScale);
        tween ??= make(Node).Then(Completed.Raise);
        tween.Resume();
        return tween;
    }

    /// <summary>Plays from the beginning, which is where the first play found the node.</summary>
    public Tween Restart()
    {
        if (tween is not null)
            tween.Restart();
        else if (start is { } pose)
            (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = pose;
        return Play();
    }

    public void Pause() => tween?.Pause();

    /// <summary>
    /// Stops the tween where it is, without its completion. The next play starts afresh from there, and a restart
    /// still goes back to where the first play found the node.
    /// </summary>
    public void Kill()
    {
        if (tween is null)
            return;
        tween.Kill();
        tween = null;
    }

    protected override void Start()
    {
        if (PlaysOnStart)
            Play();
    }

    protected override void OnDestroy() => tween?.Kill();
}
