namespace Oddments.Locations.Swap;

/// <summary>Fades a pulled thread away, and then takes it out of the picture.</summary>
public sealed class ChipsControl : Component
{
    public const float startDelay = 0.353469f;
    public const float FadeTime = 0.5f;

    public void Animation(Node tr)
    {
        var sprite = tr.Get<SpriteRenderer>();
        sprite.FadeTo(0, FadeTime).Eased(Ease.Linear).After(startDelay).Then(() => tr.SetActive(false));
    }
}
