namespace Oddments.Locations.School;

/// <summary>
/// A double click on her door brings the principal out, wig and all. Once the wig is taken she talks, bald, and goes
/// back in.
/// </summary>
public sealed class WigControl : Component
{
    public const string APPEAR = "appear";
    public const string APPEAR_BACK = "appear_1";
    public const string IDLE_NO_HAIR = "idle_no_hair";
    private const float RestoreDelay = 0.3f;

    public required Rig principalAnim;
    public required Node door;
    public required ItemDefClick wigCollect;
    public required NarrativeCloud principalsCloud;

    private Routine? scene;

    /// <summary>Whether she is out for the wig, or on her way back.</summary>
    public bool IsRunning => scene is { IsDone: false };

    protected override void Start()
    {
        door.SetActive(true);
        principalAnim.Node.SetActive(false);
    }

    /// <summary>The door is knocked on twice.</summary>
    public void OnDoorClicked() => scene = StartRoutine(WigScene());

    /// <summary>On a resumed visit she is left as the wig scene left her.</summary>
    public void PrepareSaveState() =>
        Tween
            .Delay(this, RestoreDelay)
            .Then(() =>
            {
                StopAllRoutines();
                scene = null;
                principalAnim.Play(IDLE_NO_HAIR);
            });

    private IEnumerator WigScene()
    {
        yield return Wait.Seconds(1);
        door.SetActive(false);
        principalAnim.Node.SetActive(true);
        wigCollect.Node.SetActive(true);
        yield return principalAnim.Play(APPEAR);

        wigCollect.EnableInteraction(true);
        yield return Wait.Until(() => wigCollect.IsPlaced);

        principalAnim.Play(IDLE_NO_HAIR);
        yield return Wait.Seconds(0.5f);
        var location = wigCollect.location!;
        yield return location.MakeConversation(
            principalsCloud,
            isZidozSpeaksFirst: false,
            location.LocText<TextData_School>().principalAndSheriffDialog.ConvertToNarrative()
        );

        var back = principalAnim.Play(APPEAR_BACK);
        back.Reverse = true;
        yield return Wait.Seconds(back.Duration);
        door.SetActive(true);
        principalAnim.Node.SetActive(false);
    }
}
