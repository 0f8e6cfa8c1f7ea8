/*
 * TurnOnCounter starts the body's shake, the sound and the needle's swing together, and the end of
 * the needle's chain, not of the sound, calls Burst, which swaps the counter for FF_Geiger.
 */
namespace Oddments.Locations.AtomicStationReactor;

/// <summary>The Geiger counter, held to the spent fuel, rattles, pins its needle and bursts.</summary>
public sealed class GeigerControl : Component
{
    public ParticleEmitter? _smoke;
    public required ItemDefClick FF_Geiger;
    public required SpriteRenderer _geiger;
    public required Node _arrow;
    public AudioClip? _radiationSound;
    public AudioClip? _boomSound;

    public void TurnOnCounter()
    {
        var body = _geiger.Node;
        body.RotateLocal(-4, 0.05f).Eased(Ease.Linear).Then(() => body.RotateLocal(3, 0.1f).Eased(Ease.Linear).Yoyo());
        SoundManager.PlaySound(_radiationSound);
        // Burst hangs on the last quiver of this chain, so a change to its times also moves the
        // moment when FF_Geiger appears.
        _arrow
            .RotateLocal(-70.41f, 2.5f)
            .Eased(Ease.Linear)
            .Then(() => _arrow.RotateLocal(41.4f, 0.1f).Yoyo(16).Then(Burst));
    }

    private void Burst()
    {
        SoundManager.PlaySound(_boomSound);
        _smoke?.Play();
        _geiger.Node.SetActive(false);
        FF_Geiger.Node.SetActive(true);
    }
}
