namespace Oddments.Locations.Electronic_Shop;

/// <summary>
/// The puddle by the door under its wet-floor sign. The rag laid on it wipes it dry along its route, and the sign,
/// knocked by the last stroke, falls flat and can be taken.
/// </summary>
public sealed class WetControl : Component
{
    public const float ShrinkDelay = 0.3f;
    public const float ShrinkTo = 0.8f;

    public required Node signStand;
    public required Node signCollect;
    public required SpriteRenderer water;
    public required Node rag;
    public Node[] ragPoints = [];
    public float ragAnimDuration = 1.5f;
    public SoundInfo? singFallSound;
    public SoundInfo? ragCleanSound;
    public SoundHandle? ragAudio;

    protected override void OnCreated()
    {
        // The standing sign is left as the scene shows it, beside the puddle it warns of.
        rag.SetActive(false);
        signCollect.SetActive(false);
    }

    public void OnRagPlaced()
    {
        rag.SetActive(true);
        var route = ragPoints.Select(point => point.Position.WithZ(0)).ToArray();
        ragAudio = SoundManager.PlaySound(ragCleanSound);
        rag.FollowPath(route, ragAnimDuration, PathShape.CatmullRom)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                signStand.SetActive(false);
                signCollect.SetActive(true);
                SoundManager.PlaySound(singFallSound);
                ragAudio?.Stop();
            });
        water.FadeTo(0, ragAnimDuration).Eased(Ease.OutSine);
        water.Node.ScaleTo(water.Node.LocalScale.X * ShrinkTo, ragAnimDuration).Eased(Ease.OutSine).After(ShrinkDelay);
    }
}
