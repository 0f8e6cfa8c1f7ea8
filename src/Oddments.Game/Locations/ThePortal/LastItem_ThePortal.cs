/*
 * Drives the last clue in two halves, split by the player's turn at the power box. Initialize
 * darkens the machine and locks the box; Activate opens the hatches, raises the flask and only
 * then unlocks it. When SwitchersGame reports that the box was closed after the win, the second
 * half lights the laser, locks the box again, completes the hint step and hands over to the cut
 * scenes, whose end completes the clue.
 */
namespace Oddments.Locations.ThePortal;

/// <summary>The machine wakes and lifts the stone; once it has its power, the cut scenes take her through the door.</summary>
public sealed class LastItem_ThePortal : ItemClue
{
    private const float DoorsDuration = 1.4f;
    private const float RiseDuration = 2;

    public required HintStepTracker hintStepTracker_1;
    public required SwitchersGame switchersGame;
    public required Node switchersMiniBoxLampOff;
    public required Node switchersMiniBoxLampOn;
    public required Node switchersMiniBoxLampOnGreen;
    public required ClickCatcher switchersMiniClicker;
    public required Node crystalFlask;
    public required float flaskDownPos;
    public required float flaskUpPos;
    public required Node portalDoor_1;
    public required Node portalDoor_2;
    public required Node portalDoorTarget_1;
    public required Node portalDoorTarget_2;
    public required Node sparks;
    public required Node laser;
    public required Node stoneLight;
    public required CutScenesControl _clueCutScene;
    public required Rig _portalColbas;
    public required SoundInfo wakingSound;

    public override void Initialize(Location location)
    {
        base.Initialize(location);
        switchersGame.OnGameFinished += OnGameFinished;
        ShowLamp(switchersMiniBoxLampOff);
        switchersMiniClicker.EnableInteraction(false);
        foreach (var effect in new[] { sparks, laser, crystalFlask, stoneLight })
            effect.SetActive(false);
        // Lowered while hidden, so that the rise in ActivateDevices starts from below; X keeps its
        // value and Z becomes 0.
        crystalFlask.LocalPosition = new(crystalFlask.LocalPosition.X, flaskDownPos, 0);
    }

    public override void Activate() => StartRoutine(ActivateDevices());

    private IEnumerator ActivateDevices()
    {
        SoundManager.PlaySound(wakingSound);
        portalDoor_1.MoveLocal(portalDoorTarget_1.LocalPosition, DoorsDuration).Eased(Ease.Linear);
        // Both hatches take DoorsDuration, so waiting for the second covers the first as well.
        yield return portalDoor_2.MoveLocal(portalDoorTarget_2.LocalPosition, DoorsDuration).Eased(Ease.Linear);
        yield return crystalFlask.SetActive(true).MoveLocalY(flaskUpPos, RiseDuration).Eased(Ease.Linear);

        ShowLamp(switchersMiniBoxLampOn);
        switchersMiniClicker.EnableInteraction(true);
        sparks.SetActive(true);
        _portalColbas.Play(nameof(PortalCutScene.PortalColbasAnimNames.idle), loop: true);
    }

    private void OnGameFinished()
    {
        laser.SetActive(true);
        stoneLight.SetActive(true);
        ShowLamp(switchersMiniBoxLampOnGreen);
        switchersMiniClicker.EnableInteraction(false);
        hintStepTracker_1.CompleteStep();
        _clueCutScene.PlayCutScenes(() => CompleteClue(true));
    }

    /// <summary>
    /// Compares each of the three lamps with the one asked for, so the lamp lit before needs no
    /// separate switching off.
    /// </summary>
    private void ShowLamp(Node shown)
    {
        foreach (var lamp in new[] { switchersMiniBoxLampOff, switchersMiniBoxLampOn, switchersMiniBoxLampOnGreen })
            lamp.SetActive(lamp == shown);
    }
}
