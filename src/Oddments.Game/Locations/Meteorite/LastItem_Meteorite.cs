/*
 * Plays the closing clue as one routine. Initialize hides the car and the speech; Activate changes
 * the music and starts Arrive, which brings the car in, opens its door and then waits.
 * OnAgentClicked only sets a flag that this wait reads, and once the talk is over the clue
 * completes.
 */
namespace Oddments.Locations.Meteorite;

/// <summary>A car comes down the road, and Agent Tolliver gets out and waits to be spoken to.</summary>
public sealed class LastItem_Meteorite : ItemClue
{
    public required Node doorClosed;
    public required Node doorOpened;

    /// <summary>Drawn where it stops.</summary>
    public required Node car;

    /// <summary>Has the position and the scale with which the car appears.</summary>
    public required Node carInitPos;
    public float carMoveDur = 2;
    public required NarrativeCloud narrativeCloud;
    public required SoundInfo clueBgMusic;
    public required SoundInfo carSound;

    private bool isAgentClicked;

    public override void Initialize(Location location)
    {
        base.Initialize(location);
        car.SetActive(false);
        doorClosed.SetActive(true);
        doorOpened.SetActive(false);
        narrativeCloud.Node.SetActive(false);
    }

    public override void Activate()
    {
        SoundManager.shared.PlayLocationBgMusic(clueBgMusic);
        StartRoutine(Arrive());
    }

    public void OnAgentClicked() => isAgentClicked = true;

    private IEnumerator Arrive()
    {
        // Read before the car is moved, since the place where it is drawn is the only record of
        // where it must stop.
        var (endPosition, endScale) = (car.LocalPosition, car.LocalScale);
        car.SetActive(true);
        (car.LocalPosition, car.LocalScale) = (carInitPos.LocalPosition, carInitPos.LocalScale);
        // Same length and linear ease as the move below, so size and place stay in step; only the
        // move is waited for.
        car.ScaleTo(endScale, carMoveDur).Eased(Ease.Linear);
        var engine = SoundManager.PlaySound(carSound);
        yield return car.MoveLocal(endPosition, carMoveDur).Eased(Ease.Linear);

        engine?.FadeOut(0.5f);
        yield return Wait.Seconds(0.3f);

        doorClosed.SetActive(false);
        doorOpened.SetActive(true);
        // The flag is not cleared anywhere, so a click that came before this point ends the wait
        // at once.
        yield return Wait.Until(() => isAgentClicked);

        var talk = location.LocText<TextData_Meteorite>().zidozAndAgentConversation;
        yield return location.MakeConversation(narrativeCloud, isZidozSpeaksFirst: false, talk.ConvertToNarrative());
        CompleteClue(true);
    }
}
