/*
 * Runs the plate-cleaning puzzle as one coroutine, Pouring, that advances when a dragged item
 * reports IsPlaced. Start hides or disables what belongs to later steps, OnEmptyCupPlaced arms the
 * cooler, and OnCoolerButtonClicker starts the coroutine. From there it fills the cup, waits for
 * it to be placed, plays the pour into the bowl, waits for the wet rag, and ends by making the
 * plate collectable.
 */
namespace Oddments.Locations.Battle;

/// <summary>
/// The water cooler, a cup, a bowl and a rag: a cup of water from the cooler, poured into the bowl, wets the rag, and
/// the wet rag wipes the painted skull off the tin plate on the wall.
/// </summary>
public sealed class MetalPlateControl : Component
{
    public required ItemDefDrag cupDrag;
    public required Node cupRotate;
    public required SpriteRenderer waterInRotatingCap;
    public float finalRot = 110;
    public required Node cupWaterStream;
    public required SpriteRenderer waterInBowl;
    public required Node coolerLarge;
    public required Node cupSmallInCooler;
    public required ClickCatcher coolerClicker;
    public required ClickCatcher hideClicker;
    public required ClickCatcher coolerButton;
    public required SpriteRenderer waterInCup;
    public required Node waterStream;
    public required ItemDefDrag rag;
    public required ItemDefDrag ragWet;
    public required ItemDefClick metalPlateCollect;
    public required SpriteRenderer graffiti;
    public required Node ragCleaning;
    public required Node[] ragCleaningPoints;
    public float cleanDur = 2;
    public SoundInfo? pourWaterSound;
    public SoundInfo? ragCleanSound;

    private Vector3[] ragCleaningPos = [];

    protected override void Start()
    {
        // The path is read once, here, so moving the point nodes later does not change the wipe.
        ragCleaningPos = [.. ragCleaningPoints.Select(point => point.Position)];
        coolerButton.EnableInteraction(false);
        waterStream.SetActive(false);
        cupDrag.Node.SetActive(false);
        waterInBowl.Node.SetActive(false);
        coolerClicker.Node.SetActive(false);
        waterInCup.Color = Color.White with { A = 0 };
        waterInBowl.Color = Color.White with { A = 0 };
        // The rag stays a decoy until Pouring has filled the bowl and lifts this.
        rag.MakeDecoy(true);
    }

    public void OnEmptyCupPlaced()
    {
        coolerClicker.Node.SetActive(true);
        coolerButton.EnableInteraction(true);
    }

    public void OnCoolerButtonClicker() => StartRoutine(Pouring());

    private IEnumerator Pouring()
    {
        coolerClicker.Node.SetActive(false);
        hideClicker.EnableInteraction(false);
        waterStream.SetActive(true);
        SoundManager.PlaySound(pourWaterSound);
        yield return waterInCup.FadeTo(1, 1.5f);
        coolerLarge.SetActive(false);
        waterStream.SetActive(false);
        cupSmallInCooler.SetActive(false);
        cupDrag.Node.SetActive(true);
        yield return Wait.Until(() => cupDrag.IsPlaced);

        waterInBowl.Node.SetActive(true);
        cupWaterStream.SetActive(true);
        cupRotate.SetActive(true);
        // The tilt and the cup's quicker fade are not awaited. They run beside the bowl's fade,
        // which lasts the same 1.4 s as the tilt, so stream and cup vanish as the tilt ends.
        cupRotate.RotateLocal(new Vector3(0, 0, finalRot), 1.4f);
        waterInRotatingCap.FadeTo(0, 0.5f);
        yield return waterInBowl.FadeTo(1, 1.4f);
        cupWaterStream.SetActive(false);
        cupRotate.SetActive(false);
        rag.MakeDecoy(false);
        yield return Wait.Until(() => ragWet.IsPlaced);

        var sound = SoundManager.PlaySound(ragCleanSound);
        // Fade and wipe share cleanDur and linear easing, so they finish together: with the
        // default of 2, the paint is halfway to clear after 1 s.
        graffiti.FadeTo(0, cleanDur).Eased(Ease.Linear);
        ragCleaning.SetActive(true);
        yield return ragCleaning.FollowPath(ragCleaningPos, cleanDur, PathShape.CatmullRom).Eased(Ease.Linear);
        sound?.Stop();
        ragCleaning.SetActive(false);
        metalPlateCollect.EnableInteraction(true);
    }
}
