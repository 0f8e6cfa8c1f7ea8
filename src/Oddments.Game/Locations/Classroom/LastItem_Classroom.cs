/*
 * Stages the meteorite's strike and completes the clue once the meteorite is clicked. Initialize
 * makes the windows transparent and the smoke inactive, which is the state that Strike starts
 * from. Activate runs Strike as a routine, which times sound, reactions, fade and shake, and
 * enables the meteorite's clicks as its last step.
 */
namespace Oddments.Locations.Classroom;

/// <summary>The meteorite that cannot happen comes through the roof, and waits to be picked up.</summary>
public sealed class LastItem_Classroom : ItemClue
{
    public required FormulaControl formulaControl;
    public required GlassesControl glassesControl;
    public required Node locationParent;

    /// <summary>All that the impact adds to the picture; transparent until then.</summary>
    public required SpriteRenderer[] windows;
    public required ItemDefClick meteoriteClicker;
    public required Node smokeParticles;
    public float shakeStrength = 0.3f;
    public float shakeDuration = 1.4f;
    public float fadeDuration = 0.5f;
    public required SoundInfo bgSoundAfterMeteorite;
    public required AudioClip meteoriteSound;

    public override void Initialize(Location location)
    {
        foreach (var window in windows)
            window.Color = Color.White.WithAlpha(0);
        smokeParticles.SetActive(false);
    }

    public override void Activate() => StartRoutine(Strike());

    public void OnMeteoriteClicked() => CompleteClue(true);

    private IEnumerator Strike()
    {
        SoundManager.shared.StopLocationBgMusic();
        SoundManager.PlaySound(meteoriteSound);
        // Half the clip plays first, so the new music, the characters' reactions, the fade and the
        // shake all begin midway through the sound.
        yield return Wait.Seconds(meteoriteSound.Length / 2);

        SoundManager.shared.PlayLocationBgMusic(bgSoundAfterMeteorite);
        formulaControl.StopMovingAndStareOnMeteorite();
        glassesControl.ScareStudent();
        // Nothing waits for these fades: they run beside the shake, and by default end at 0.5
        // seconds, well within its 1.4.
        foreach (var window in windows)
            window.FadeTo(1, fadeDuration).Eased(Ease.OutCirc);
        yield return locationParent.ShakePosition(
            Vector3.UnitX * shakeStrength,
            shakeDuration,
            vibrato: 8,
            randomness: 0
        );

        smokeParticles.SetActive(true);
        meteoriteClicker.EnableInteraction(true);
    }
}
