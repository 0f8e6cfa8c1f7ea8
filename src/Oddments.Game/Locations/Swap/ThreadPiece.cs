namespace Oddments.Locations.Swap;

/// <summary>One thread of the tangle, and the threads drawn across it.</summary>
public sealed class ThreadPiece : Component, IPressHandler
{
    public required ChipsControlMiniGame _game;
    public ThreadPiece[] _over = [];
    public bool IsPulled;

    public void OnPress() => _game.Pull(this);

    /// <summary>A thread held down by another only twitches.</summary>
    public void Snag()
    {
        Node.KillTweens();
        Node.LocalRotation = 0;
        Tween
            .Sequence(Node)
            .Append(Node.RotateLocal(2.5f, 0.06f))
            .Append(Node.RotateLocal(-2, 0.08f))
            .Append(Node.RotateLocal(0, 0.06f));
    }

    public void Restore()
    {
        IsPulled = false;
        Node.KillTweens();
        Node.LocalRotation = 0;
        var sprite = Node.Get<SpriteRenderer>();
        sprite.KillTweens();
        sprite.Alpha = 1;
        Node.SetActive(true);
    }
}
