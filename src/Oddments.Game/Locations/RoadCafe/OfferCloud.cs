namespace Oddments.Locations.RoadCafe;

/// <summary>A customer's order. Its sprite is the thought cloud, which a tap shows for a few seconds.</summary>
public sealed class OfferCloud : ItemDefClick
{
    private const float ShownTime = 5;

    public enum AnimNames
    {
        happy,
        sad,
        click,
    }

    public required Rig _skeleton;

    public override void clicked()
    {
        base.clicked();
        sr.KillTweens();
        (sr.Color, sr.Enabled) = (Color.White, true);
        sr.FadeTo(0, 0.5f).Eased(Ease.Linear).After(ShownTime);
        _skeleton.Play(nameof(AnimNames.click));
        _skeleton.Queue(nameof(AnimNames.sad), loop: true);
    }
}
