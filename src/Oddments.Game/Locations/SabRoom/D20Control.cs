namespace Oddments.Locations.SabRoom;

/// <summary>The stove on which wax is melted to cast a twenty-sided die: gas, a match and the pot, then the pouring.</summary>
public sealed class D20Control : Component
{
    private const float MeltingTime = 1.2f;
    private const float PouringTime = 1.4f;

    public required ItemDefClick waxBox;
    public required ItemDefDrag potDragToBox;
    public required ItemDefDrag match;
    public required Node fireOnMatch;
    public required Node rotatePot;
    public float startRot;
    public float endRot;
    public required SpriteRenderer waxSolid;
    public required SpriteRenderer waxMelted;
    public required Node stream;
    public float watSolidStart;
    public float watSolidEnd;
    public required SoundInfo stoveWorkSound;
    public required SoundInfo waxMeltingSound;
    public required SoundInfo waxPouringSound;
    public required SoundInfo temperatureSound;
    public required Node arrowTr;
    public float arrowStartRot;
    public float arrowEndRot;
    public required Node blueThermometer;
    public required Node redThermometer;

    /// <summary>The hot thermometer's beep.</summary>
    public required SoundInfo soundInfo;
    public float heatingTime = 10;

    private SoundHandle? bipSound;
    private Tween? heating;
    private bool isMatchPlaced;
    private bool isPotPlaced;
    private bool isGasPlaced;

    public void OnGasPlaced() => isGasPlaced = true;

    public void OnMatchPlaced()
    {
        isMatchPlaced = true;
        SoundManager.PlaySound(stoveWorkSound);
        SoundManager.PlaySound(temperatureSound);
        MeltWhenReady();
        arrowTr.LocalRotation = arrowStartRot;
        heating = arrowTr.RotateLocal(arrowEndRot, heatingTime).Eased(Ease.OutSine).Then(RaiseAlarm);
    }

    public void OnPotPlaced()
    {
        isPotPlaced = true;
        MeltWhenReady();
    }

    public void OnMeltedWaxPlaced() => StartRoutine(Pour());

    public void OnThermometerCollected()
    {
        // A resumed visit lights the stove again, and a thermometer that is gone must not heat up and beep.
        heating?.Kill();
        bipSound?.Stop();
    }

    protected override void OnAdded()
    {
        rotatePot.SetActive(false);
        stream.SetActive(false);
        waxSolid.Node.LocalPosition = new(waxSolid.Node.LocalPosition.X, watSolidStart, 0);
        waxMelted.Color = Color.White.WithAlpha(0);

        potDragToBox.AdditionalConditionForPlacing += () => isMatchPlaced;
        match.AdditionalConditionForPlacing += () => isGasPlaced;
        match.OnTouchedDown += () => fireOnMatch.SetActive(true);
        match.OnTouchedUp += () => fireOnMatch.SetActive(false);

        arrowTr.LocalRotation = arrowStartRot;
        blueThermometer.SetActive(true);
        redThermometer.SetActive(false);
    }

    private void MeltWhenReady()
    {
        if (!isPotPlaced || !isMatchPlaced)
            return;
        SoundManager.PlaySound(waxMeltingSound);
        waxMelted.FadeTo(1, MeltingTime);
        waxSolid.Node.MoveLocalY(watSolidEnd, MeltingTime).Eased(Ease.Linear);
        waxSolid.FadeTo(0, MeltingTime).Eased(Ease.OutCirc);
    }

    private void RaiseAlarm()
    {
        blueThermometer.SetActive(false);
        redThermometer.SetActive(true);
        bipSound = SoundManager.PlaySound(soundInfo);
    }

    private IEnumerator Pour()
    {
        SoundManager.PlaySound(waxPouringSound);
        stream.SetActive(true);
        rotatePot.SetActive(true);
        rotatePot.LocalRotation = startRot;
        yield return rotatePot.RotateLocal(endRot, PouringTime);

        waxBox.EnableInteraction(true);
        rotatePot.SetActive(false);
        stream.SetActive(false);
    }
}
