namespace Oddments.Locations.Swap;

/// <summary>One thread of the tangle, and the threads drawn across it.</summary>
public sealed class ThreadPiece : Component, IPressHandler
{
    public required ChipsControlMiniGame _game;
    public ThreadPiece[] _over = [];
    public bool IsPulled;

    public void OnPress() => _game.Pull(this);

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
