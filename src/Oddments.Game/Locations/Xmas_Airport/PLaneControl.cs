namespace Oddments.Locations.Xmas_Airport;

/// <summary>
/// The plane's nose, seen close up: a panel held by two screws hides the lamp holders. A screwdriver on either screw
/// turns both out, that one first, and the panel drops; the lamps then go into their holders, and the landing lamp in
/// the last holder closes the panel again and the view. Lights on the plane in the room show which holders are filled.
/// </summary>
public sealed class PLaneControl : Component
{
    public const int LastHolder = 2;
    private const float ScrewTime = 1.2f;
    private const float BetweenScrews = 0.4f;
    private const float BannerShakeTime = 1;
    private const float BannerFallTime = 0.8f;
    private const float BannerBackTime = 0.7f;
    private const int CloseDelayMs = 979;

    public required Node lampMiniGame;
    public required ItemDragToSlots screwdriver;
    public required ItemDragToSlots[] lamps;
    public required DragSlot[] lampSlots;
    public required Node[] lampLights;
    public required Node[] lampLightInZoomOut;
    public required Node miniGameOpenClicker;
    public required Node banner;
    public required FrameSpriteAnimation screwdriverAnim;
    public required FrameAnimObjects screwAnimLeft;
    public required FrameAnimObjects screwAnimRight;
    public Vector2 posLeft;
    public Vector2 posRight;
    public float bannerDownPos;
    public required SoundInfo screwingSound;
    public float bannerOriginPos;
    public bool isWrongScrewdriverDialogShown;

    /// <summary>Raised when the last lamp is in and the view has closed.</summary>
    public Action? OnFinished;

    protected override void Start() => StartRoutine(Starting());

    private IEnumerator Starting()
    {
        bannerOriginPos = banner.LocalPosition.Y;
        screwdriver.OnItemDropped += OnScrewdriverDropped;
        screwdriverAnim.Node.SetActive(false);
        for (var i = 0; i < lamps.Length; i++)
        {
            var index = i;
            var lamp = lamps[i];
            lamp.OnItemDropped += OnLampDropped;
            lamp.OnTouchedDown += () => OnTouchedDown(index);
            lamp.OnTouchUpOutsideArea.Add(() => OnTouchedOutside(index));
            lamp.onMovedBackAfterOutsidePlaced += () => OnMovedBackAfterOutsidePlaced(index);
            lamp.OnTouchedUp += () => OnTouchedUp(index);
        }
        foreach (var light in lampLights)
            light.SetActive(true);
        yield return Wait.Seconds(0.1f);
        UpdateOutsideLamps();
    }

    public void OnTouchedDown(int lampIndex) => lampLights[lampIndex].SetActive(false);

    public void OnTouchedUp(int lampIndex) => lampLights[lampIndex].SetActive(true);

    public void OnTouchedOutside(int lightIndex) => lampLights[lightIndex].SetActive(false);

    public void OnMovedBackAfterOutsidePlaced(int index)
    {
        lampLights[index].SetActive(true);
        UpdateOutsideLamps();
    }

    public void UpdateOutsideLamps()
    {
        foreach (var slot in lampSlots)
            lampLightInZoomOut[slot.slotID].SetActive(slot.item is not null);
    }

    public void OnScrewdriverFromBackpackPlaced()
    {
        if (lampMiniGame.IsActive)
        {
            screwdriver.Node.SetActive(false);
            foreach (var lamp in lamps)
                lamp.Node.SetActive(true);
            StartRoutine(ScrewOutScrews(isLeftScrewFirst: true));
            return;
        }
        ShowView(true);
        screwdriver.Node.SetActive(true);
    }

    // The view is a close-up, which opens and shuts through its own frame.
    private void ShowView(bool shown)
    {
        if (lampMiniGame.TryGet<CloseUp>() is not { } view)
            lampMiniGame.SetActive(shown);
        else if (shown)
            view.Open();
        else
            view.Close();
    }

    public void OnWrongScrewdriverPlaced()
    {
        if (isWrongScrewdriverDialogShown)
            return;
        isWrongScrewdriverDialogShown = true;
        var location = screwdriver.location!;
        location.ShowCurrentNarrative(
            location.LocText<TextData_Xmas_Airport>().davorureDragWrongScrewdriver.ConvertToNarrative(),
            null,
            false
        );
    }

    public void OnScrewdriverDropped(ItemDragToSlots sd)
    {
        if (sd.curSlot is not { } slot)
            return;
        sd.Node.SetActive(false);
        StartRoutine(ScrewOutScrews(isLeftScrewFirst: slot.slotID == 0));
    }

    public IEnumerator ScrewOutScrews(bool isLeftScrewFirst)
    {
        var order = isLeftScrewFirst
            ? new[] { (screwAnimLeft, posLeft), (screwAnimRight, posRight) }
            : new[] { (screwAnimRight, posRight), (screwAnimLeft, posLeft) };
        screwdriverAnim.Node.SetActive(true);
        foreach (var (screw, at) in order)
        {
            screwdriverAnim.StartAnim();
            screwdriverAnim.Node.LocalPosition = at.WithZ(0);
            screw.StartAnim();
            var sound = SoundManager.PlaySound(screwingSound);
            yield return Wait.Seconds(ScrewTime);
            screwdriverAnim.StopAnim();
            // With sound off there is no handle, and nothing to stop.
            sound?.Stop();
            screw.Node.SetActive(false);
            yield return Wait.Seconds(BetweenScrews);
        }
        screwdriverAnim.Node.SetActive(false);
        yield return banner.PunchRotation(new(0, 0, 2), BannerShakeTime, vibrato: 6, elasticity: 1);

        foreach (var lamp in lamps)
            lamp.EnableInteraction(true);
        banner.KillTweens();
        banner.LocalEuler = Vector3.Zero;
        banner.MoveLocalY(bannerDownPos, BannerFallTime).Eased(Ease.InQuad);
    }

    public void OnLampDropped(ItemDragToSlots lamp)
    {
        if (lamp.curSlot is not { slotID: LastHolder })
        {
            UpdateOutsideLamps();
            return;
        }
        StartRoutine(ClosingUp(lamp));
    }

    // A routine of this component, which stays in the location's root: it ends with the visit.
    private IEnumerator ClosingUp(ItemDragToSlots last)
    {
        last.EnableInteraction(false);
        banner.MoveLocalY(bannerOriginPos, BannerBackTime);
        foreach (var lamp in lamps)
            lamp.EnableInteraction(false);
        yield return Wait.Seconds(CloseDelayMs / 1000f);
        ShowView(false);
        miniGameOpenClicker.SetActive(false);
        UpdateOutsideLamps();
        OnFinished?.Invoke();
    }
}
