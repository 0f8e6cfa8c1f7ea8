/*
 * Gates the map behind two flags and runs the hammer blows that break its glass. The map's node
 * shows only when the corner is placed and the last chart is swiped, in either order. The hammer
 * swings on two parallel tweens, and the loop callback of the movement advances sound and glass.
 * After the last swing the hammer is hidden and OnGlassBroken is raised.
 */
namespace Oddments.Locations.ThePortal;

/// <summary>A map under glass, which can be taken once it is uncovered and has its corner back.</summary>
public sealed class MapControl : Component
{
    public required ItemDefClick mapCollect;
    public required Node hammerForGlass;
    public required Node startHitPos;
    public required Node endHitPos;

    /// <summary>The glass: whole, and then after each strike.</summary>
    public required Node[] brokenState;
    public required AudioClip[] hitSounds;
    public float hitDuration = 0.5f;
    public Ease ease = Ease.Linear;
    public SceneEvent OnGlassBroken = new();

    private int loopsCounter;
    private int glassIndex;
    private bool isMapPiecePlaced;
    private bool isLastMapSwiped;

    public void OnMapPiecePlaced()
    {
        isMapPiecePlaced = true;
        UpdateMapCollect();
    }

    public void OnLastMapSwiped()
    {
        isLastMapSwiped = true;
        UpdateMapCollect();
    }

    /// <summary>Strikes three times. To be called only once: the glass has no further states.</summary>
    public void OnHammerPlaced()
    {
        const int Swings = 6;
        hammerForGlass.SetActive(true);
        (hammerForGlass.LocalPosition, hammerForGlass.LocalEuler) = (startHitPos.LocalPosition, startHitPos.LocalEuler);
        hammerForGlass.RotateLocal(endHitPos.LocalEuler, hitDuration).Eased(ease).Yoyo(Swings);
        hammerForGlass
            .MoveLocal(endHitPos.LocalPosition, hitDuration)
            .Eased(ease)
            .Yoyo(Swings)
            .OnLoop(EndSwing)
            .Then(() =>
            {
                hammerForGlass.SetActive(false);
                OnGlassBroken.Raise();
            });
    }

    public void RestoreBrokenGlass()
    {
        // Jumps to the last state with no swings or sounds, for a glass that was broken before.
        glassIndex = brokenState.Length - 1;
        UpdateGlassState();
    }

    protected override void Start()
    {
        hammerForGlass.SetActive(false);
        UpdateGlassState();
    }

    private void EndSwing()
    {
        // Six swings are three strikes: the counter reads 0, 2 and 4 at the ends of the outward
        // swings, and the odd returns are skipped.
        if (loopsCounter++ % 2 != 0)
            return;
        // The sound takes the old index and the picture the new one: sounds 0 to 2 go with states
        // 1 to 3, so brokenState needs one entry more than hitSounds.
        SoundManager.PlaySound(hitSounds[glassIndex++]);
        UpdateGlassState();
    }

    private void UpdateGlassState()
    {
        foreach (var (index, glass) in brokenState.Index())
            glass.SetActive(index == glassIndex);
    }

    private void UpdateMapCollect() => mapCollect.Node.SetActive(isMapPiecePlaced && isLastMapSwiped);
}
