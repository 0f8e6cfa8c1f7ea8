namespace Oddments.Locations.Battle;

/// <summary>
/// The video camera on its tripod: played back, its little screen shows the agent hanging a warning sign on the door,
/// and then taking it down again and hiding it; once rewound the sign can be taken from where the tape showed it.
/// </summary>
public sealed class DeathSignControl : Component
{
    public const string IDLE = "idle";
    public const string IDLE_ITEM = "idle_item";
    public const string IDLE_NO_ITEM = "idle_no_item";
    public const string GOING = "going";

    public required Rig cameraAnim;
    public required ClickCatcher playBtn;
    public required ClickCatcher pauseBtn;
    public required ClickCatcher backBtn;
    public required ClickCatcher forwardBtn;
    public required ItemDefClick signCollect;
    public required ClickCatcher closerClicker;

    private bool isSignReady;

    public bool IsSignReady => isSignReady;

    public void OnCameraShown() => cameraAnim.Play(isSignReady ? IDLE_ITEM : IDLE, loop: true);

    public void OnPlayClicked() => cameraAnim.TimeScale = 1;

    public void OnPauseClicked() => cameraAnim.TimeScale = 0;

    public void OnBackClicked() => StartRoutine(PlayBack());

    public void OnSignCollected() => cameraAnim.Play(IDLE_NO_ITEM, loop: true);

    private IEnumerator PlayBack()
    {
        foreach (var button in new[] { closerClicker, playBtn, pauseBtn, backBtn, forwardBtn })
            button.EnableInteraction(false);
        cameraAnim.TimeScale = 1;
        yield return cameraAnim.Play(GOING);
        isSignReady = true;
        closerClicker.EnableInteraction(false);
        signCollect.Node.SetActive(true);
        signCollect.EnableInteraction(true);
        cameraAnim.Play(IDLE_ITEM, loop: true);
    }
}
