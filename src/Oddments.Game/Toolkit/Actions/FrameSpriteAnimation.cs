namespace Oddments.Toolkit.Actions;

/// <summary>A frame animation that swaps the sprite of its node.</summary>
public class FrameSpriteAnimation : FrameAnimBase
{
    public required Sprite[] frames;

    private SpriteRenderer sr = null!;

    protected override int ItemsCount => frames.Length;

    protected override void Start()
    {
        base.Start();
        sr = Node.Get<SpriteRenderer>();
    }

    protected override void ChangeState(int itemIndex) => sr.Sprite = frames[itemIndex];
}
