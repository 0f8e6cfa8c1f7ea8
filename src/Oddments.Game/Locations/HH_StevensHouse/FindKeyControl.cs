namespace Oddments.Locations.HH_StevensHouse;

/// <summary>
/// Steve at his table, watching his mug and keeping the back-door key. A double click on the hole in the ceiling makes
/// him look up, and only then can the prune tonic go into his mug; he drinks, feels it, and hurries out, dropping the
/// key on the way.
/// </summary>
public sealed class FindKeyControl : Component
{
    public const string DRINK = "drink";
    public const string IDLE_SEAT = "idle_seating";
    public const string IDLE_SICK = "idle_sick";
    public const string IDLE_SICK_WALK = "idle_sick_walk";
    public const string IDLE_NO_DRINK = "not_drink";
    public const string IDLE_LOOK_UP = "idle_watching_up";
    private const float DustTime = 1.2f;

    public required Rig steveAnim;
    public required ItemDefDrag key;
    public required Node keyFloorPos;
    public required ItemDefDrag laxative;
    public required Node laxativeRotate;
    public required float laxativeRotateEndRotation;
    public required Node laxativeParticles;
    public required Node mugOnTable;
    public required Node steveKeyDropPos;
    public required Node steveOutPos;
    public required float steveMovingSpeed;
    public required ItemDefDoubleClicked holeClicker;
    public ParticleEmitter? holeRocksParticles;
    public required Node table;
    public required InterscreenController interscreenController;
    public required NarrativeCloud steveRoom2Narrative;
    public SoundInfo? drinkSound;
    public SoundInfo? tapSound;
    public SoundInfo? ceilDustSound;
    public SoundInfo? keyDropSound;

    public bool isLaxativePoured { get; private set; }
    public bool isLookingUp { get; private set; }
    public bool isPouring { get; private set; }

    /// <summary>Raised when the key lies on the floor, ready to be picked up.</summary>
    public SceneEvent OnKeyDropped = new();

    protected override void Start()
    {
        steveAnim.Play(IDLE_SEAT, loop: true);
        laxative.OnActionFinishedCallback += OnLaxativeDropWhileSteveLooksUp;
        laxative.OnDecoyPlacedInArea.Add(OnLaxativeDroppedWhileSteveSeating);
        laxative.MakeDecoy(true);
        key.Node.SetActive(false);
        laxativeParticles.SetActive(false);
        mugOnTable.SetActive(false);
        holeClicker.OnTouchedDown += OnHoleClicked;
    }

    public void OnHoleClicked() => SoundManager.PlaySound(tapSound);

    public void OnCeilHoleClicked()
    {
        // Once the tonic is in, Steve has better things to look at than the ceiling.
        if (isPouring)
            return;
        isLookingUp = true;
        laxative.MakeDecoy(false);
        holeClicker.EnableInteraction(false);
        steveAnim.Play(IDLE_LOOK_UP).Completed += _ => OnLookUpCompleted();
        if (holeRocksParticles is { } dust)
        {
            dust.Play();
            Tween.Delay(dust, DustTime).Then(dust.Stop);
        }
        SoundManager.PlaySound(ceilDustSound);
    }

    public void OnLookUpCompleted()
    {
        // During the pour the hole stays shut: a second look would cut into his drink.
        if (!isPouring)
            holeClicker.EnableInteraction(true);
        isLookingUp = false;
        laxative.MakeDecoy(true);
        if (!isLaxativePoured)
            steveAnim.Play(IDLE_SEAT);
    }

    public void OnLaxativeDroppedWhileSteveSeating()
    {
        if (isPouring)
            return;
        holeClicker.EnableInteraction(false);
        steveAnim.Play(IDLE_NO_DRINK).Completed += _ =>
        {
            if (isPouring)
                return;
            holeClicker.EnableInteraction(true);
            steveAnim.Play(IDLE_SEAT, loop: true);
        };
    }

    public void OnLaxativeDropWhileSteveLooksUp()
    {
        if (isPouring)
            return;
        isLaxativePoured = isPouring = true;

        // The drink cuts his look short, so the look's own end never comes.
        isLookingUp = false;
        holeClicker.EnableInteraction(false);
        StartRoutine(PourLaxative());
    }

    /// <summary>Steve gone and the key on the floor, for a visit that comes back after it.</summary>
    public void ShowSteveGone()
    {
        isLaxativePoured = isPouring = true;
        steveAnim.Node.SetActive(false);
        table.SetActive(true);
        mugOnTable.SetActive(true);
        holeClicker.EnableInteraction(false);
        key.Node.SetActive(true);
        key.Node.Position = keyFloorPos.Position.WithZ(key.Node.Position.Z);
        key.ReinitAtPos(key.Node.Position.XY());
        key.EnableInteraction(true);
    }

    private IEnumerator PourLaxative()
    {
        interscreenController.EnableButtons(false);
        laxativeRotate.SetActive(true);
        yield return laxativeRotate.RotateLocal(laxativeRotateEndRotation, 0.3f);
        laxativeParticles.SetActive(true);
        yield return Wait.Seconds(1);
        laxativeParticles.SetActive(false);
        laxativeRotate.SetActive(false);
        yield return Wait.Seconds(0.5f);

        var drink = steveAnim.Play(DRINK);
        drink.EventRaised += _ => SoundManager.PlaySound(drinkSound);
        yield return drink;

        mugOnTable.SetActive(true);
        yield return steveAnim.Play(IDLE_SICK);

        var texts = ((LocHH_StevensHouse)laxative.location!).locTextData;
        yield return steveRoom2Narrative.ShowWaitForClose(texts.mark_after_pouring_laxative.ConvertToNarrative());

        table.SetActive(true);
        steveAnim.Play(IDLE_SICK_WALK, loop: true);
        yield return WalkTo(steveKeyDropPos);

        key.Node.SetActive(true);
        key.Node.SetParent(Node);
        key.Node.MoveTo(keyFloorPos.Position.XY(), 0.8f)
            .Eased(Ease.InSine)
            .Then(() =>
            {
                key.ReinitAtPos(key.Node.Position.XY());
                key.EnableInteraction(true);
                SoundManager.PlaySound(keyDropSound);
                OnKeyDropped.Raise();
            });
        yield return WalkTo(steveOutPos);

        steveAnim.Node.SetActive(false);
        interscreenController.EnableButtons(true);
    }

    private Tween WalkTo(Node to)
    {
        var distance = Vector2.Distance(steveAnim.Node.Position.XY(), to.Position.XY());
        return steveAnim.Node.MoveTo(to.Position.XY(), distance / steveMovingSpeed).Eased(Ease.Linear);
    }
}
