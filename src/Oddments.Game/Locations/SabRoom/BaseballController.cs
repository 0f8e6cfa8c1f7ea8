namespace Oddments.Locations.SabRoom;

/// <summary>A toy box that throws out one thing at each flick.</summary>
public sealed class BaseballController : Component
{
    /// <summary>The share of its jump after which a thing is clear of the box, and may be drawn in front of it.</summary>
    private const float ClearOfBox = 0.3f;

    public required Node[] items;
    public required Node[] itemsTargets;
    public required SoundInfo[] dropSounds;
    public required ItemDefSwipe swiper;
    public float jumpPower = 1;
    public float duration = 1.2f;
    public Ease jumpEase = Ease.Linear;

    private int swipeIndex;

    public void OnBoxSwiped()
    {
        if (swipeIndex >= items.Length)
            return;
        Throw(items[swipeIndex], itemsTargets[swipeIndex], dropSounds[swipeIndex]);
        if (++swipeIndex == items.Length)
            swiper.EnableInteraction(false);
    }

    /// <summary>Puts everything where it landed on an earlier visit.</summary>
    public void ActivateSavedState()
    {
        swipeIndex = items.Length;
        swiper.EnableInteraction(false);
        foreach (var (item, target) in items.Zip(itemsTargets))
            item.Position = target.Position;
    }

    private void Throw(Node item, Node target, SoundInfo dropSound)
    {
        var (sprite, landed) = (item.Get<SpriteRenderer>(), target.Get<SpriteRenderer>());
        Tween
            .Delay(this, duration * ClearOfBox)
            .Then(() => (sprite.SortingLayer, sprite.SortingOrder) = (landed.SortingLayer, landed.SortingOrder));
        item.JumpTo(target.Position, jumpPower, duration)
            .Eased(jumpEase)
            .Then(() =>
            {
                item.TryGet<ItemDefClick>()?.EnableInteraction(true);
                SoundManager.PlaySound(dropSound);
            });
    }
}
