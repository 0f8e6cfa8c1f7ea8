namespace Oddments.Locations.BookStore;

/// <summary>
/// Cars pass the shop window one after another, each with the next plate of a list. Only the last plate can be taken,
/// and only while its car waits at the window.
/// </summary>
public sealed class CarControl : Component
{
    public required Node car;
    public required ItemDefClick numberItem;
    public required Sprite[] numSprites;
    public Vector2 carStartPos;
    public Vector2 carStopPos;
    public Vector2 carEndPos;
    public float moveDur = 3;
    public float waitStopTime = 4;
    public float carsInterval = 3;
    public SoundInfo? carSound;
    public float moveAwaySoundLength;
    public int numIndex;
    public bool isNumberCollected;
    public float carSoundLength;

    /// <summary>
    /// Whether the car with the last plate has come to its stop, and has not yet driven out of sight: a tap on the
    /// plate in that time came too late if it is no longer taken, where one while the car drives in came too early.
    /// </summary>
    public bool HasStoppedWithLastPlate { get; private set; }

    protected override void Start() => StartRoutine(Traffic());

    public void OnNumberCollected()
    {
        isNumberCollected = true;
        StopAllRoutines();
        car.KillTweens();
    }

    private IEnumerator Traffic()
    {
        carSoundLength = carSound?.clip?.Length ?? 0;
        moveAwaySoundLength = carSoundLength - 2 * moveDur - waitStopTime;
        Log.Info($"moveAwaySoundLength: {moveAwaySoundLength}");
        car.SetActive(false);
        yield return Wait.Seconds(0.5f);
        car.SetActive(true);

        do
        {
            car.LocalPosition = new Vector3(carStartPos, 0);
            numberItem.sr.Sprite = numSprites[numIndex];
            var carriesLast = numIndex == numSprites.Length - 1;
            numIndex = carriesLast ? 0 : numIndex + 1;
            var engine = SoundManager.PlaySound(carSound);
            yield return Drive(carStopPos);

            HasStoppedWithLastPlate = carriesLast;
            numberItem.EnableInteraction(carriesLast);
            yield return Wait.Seconds(waitStopTime);

            numberItem.EnableInteraction(false);
            yield return Drive(carEndPos);
            HasStoppedWithLastPlate = false;

            engine?.FadeOut(1);
            yield return Wait.Seconds(carsInterval);
        } while (!isNumberCollected);
    }

    private Tween Drive(Vector2 to) => car.MoveLocal(new Vector3(to, 0), moveDur).Eased(Ease.Linear);
}
