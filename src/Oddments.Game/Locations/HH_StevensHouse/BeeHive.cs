/*
 * Runs the bee's outing from knock to catch. OnHiveClicked starts StarBee, which locks the hive
 * and the room buttons, grows the bee out of the hive, and hands over to StartBeeMoving for the
 * wandering flight. OnBeeCollected ends the flight and its sound, both of which StartBeeMoving
 * began.
 */
namespace Oddments.Locations.HH_StevensHouse;

/// <summary>The straw hive under the porch eaves: a double knock sends a bee out, and it wanders until it is caught.</summary>
public sealed class BeeHive : Component
{
    private const int FlightPoints = 20;

    public required InterscreenController interscreenController;
    public required ItemDefDoubleClicked hiveClicker;
    public required Node beeTr;
    public required Node beeHivePos;
    public required Node beeOutHivePos;
    public required Node leftBottom;
    public required Node rightTop;
    public SoundInfo? beeSound;
    public SoundInfo? beehiveTapSound;
    public Vector3[] beePositions = [];
    public float beeOriginScale;
    public SoundHandle? beeAudio;

    /// <summary>Draws the flight's points; a test can make them the same each time.</summary>
    public Random random = Random.Shared;

    protected override void Start()
    {
        // Read before StarBee shrinks the bee, since every later scale is reckoned from this one.
        beeOriginScale = beeTr.LocalScale.X;
        hiveClicker.OnTouchedDown += () => SoundManager.PlaySound(beehiveTapSound);
        beeTr.SetActive(false);
    }

    public void OnHiveClicked() => StartRoutine(StarBee());

    public void StartBeeMoving()
    {
        beePositions = new Vector3[FlightPoints];
        for (var k = 0; k < FlightPoints; k++)
            beePositions[k] = new(
                Between(leftBottom.LocalPosition.X, rightTop.LocalPosition.X),
                Between(leftBottom.LocalPosition.Y, rightTop.LocalPosition.Y),
                0
            );
        // The path is local, so the corners above are read by their local positions too.
        beeTr.FollowLocalPath(beePositions, 10).Eased(Ease.Linear).Yoyo();
        beeAudio = SoundManager.PlaySound(beeSound);
    }

    public void OnBeeCollected()
    {
        beeTr.KillTweens();
        beeTr.SetActive(false);
        // Still null if the bee is caught on its way out, before StartBeeMoving has run.
        beeAudio?.Stop();
    }

    private IEnumerator StarBee()
    {
        // Nothing here unlocks the hive again, so one knock cannot start a second flight over the
        // first.
        hiveClicker.EnableInteraction(false);
        interscreenController.EnableButtons(false);
        yield return Wait.Seconds(0.5f);
        beeTr.SetActive(true);
        beeTr.Position = beeHivePos.Position.WithZ(beeTr.Position.Z);
        beeTr.LocalScale = new(0.3f * beeOriginScale);
        beeTr.ScaleTo(beeOriginScale, 0.8f).Eased(Ease.OutQuad);
        beeTr.MoveTo(beeOutHivePos.Position.XY(), 0.8f).Eased(Ease.OutQuad).Then(StartBeeMoving);
        interscreenController.EnableButtons(true);
    }

    /// <summary>
    /// NextSingle gives 0 up to but not including 1: from -2 to 4, a draw of 0.5 gives 1.
    /// </summary>
    private float Between(float a, float b) => a + (b - a) * random.NextSingle();
}
