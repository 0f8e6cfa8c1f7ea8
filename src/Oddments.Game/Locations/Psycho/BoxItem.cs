namespace Oddments.Locations.Psycho;

/// <summary>Something that leaps out of an opened box and lands where <see cref="destinationItem"/> waits to be shown.</summary>
public sealed class BoxItem : Component
{
    public float jumpPower = 1;
    public float jumpDuration = 0.4f;
    public required Node destinationItem;

    /// <summary>At the top of the leap.</summary>
    public SceneEvent OnJumpPathHalfReached = new();

    public void MoveOut()
    {
        Node.JumpTo(destinationItem.Position.WithZ(Node.Position.Z), jumpPower, jumpDuration)
            .Then(() =>
            {
                Node.SetActive(false);
                destinationItem.SetActive(true);
            });
        Tween.Delay(this, jumpDuration / 2).Then(OnJumpPathHalfReached.Raise);
    }
}
