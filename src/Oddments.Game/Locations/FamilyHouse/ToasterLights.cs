/*
 * Drives the toaster's lamps from a small state: Default, Preparing, Ready and back to Default.
 * The public methods only change state and colour through Enter, which also stops the running lamp
 * routine; FollowState, started once, notices the change and starts Fill or Blink.
 */
namespace Oddments.Locations.FamilyHouse;

/// <summary>The toaster's lamps: they fill up over and over while it works, and blink until the toast is taken.</summary>
public sealed class ToasterLights : Component
{
    private const float FillStep = 0.14f;
    private const float BlinkTime = 0.35f;

    public required SpriteRenderer[] lights;
    public required Color defaultColor;
    public required Color preparingColor;
    public required Color readyColor;

    private LightState lightState;
    /// <summary>
    /// The running Fill or Blink, kept so that Enter can stop it; null until the first bread is
    /// placed.
    /// </summary>
    private Routine? lampRoutine;

    private enum LightState
    {
        Default,
        Preparing,
        Ready,
    }

    public void ToastPlaced() => Enter(LightState.Preparing, preparingColor);

    public void ToastBecameReady()
    {
        Log.Info("ToastBecameReady");
        Enter(LightState.Ready, readyColor);
    }

    public void TakeToast()
    {
        Enter(LightState.Default, defaultColor);
        ShowAll(true);
    }

    protected override void Start()
    {
        Enter(LightState.Default, defaultColor);
        StartRoutine(FollowState());
    }

    /// <summary>
    /// Goes through the states once and then ends, so the lamps are animated for one toast per
    /// Start.
    /// </summary>
    private IEnumerator FollowState()
    {
        yield return Wait.While(() => lightState == LightState.Default);
        lampRoutine = StartRoutine(Fill());
        yield return Wait.While(() => lightState == LightState.Preparing);
        lampRoutine = StartRoutine(Blink());
    }

    private IEnumerator Fill()
    {
        // Ends only when Enter stops the routine. The sole wait is inside the foreach, so lights
        // must not be empty. With three lamps a round takes 3 × 0.14 = 0.42 s, then all go dark
        // together.
        while (true)
        {
            ShowAll(false);
            foreach (var lamp in lights)
            {
                lamp.Enabled = true;
                yield return Wait.Seconds(FillStep);
            }
        }
    }

    private IEnumerator Blink()
    {
        // Begins with false, so the first change, after 0.35 s, is to dark.
        for (var isShown = false; lightState == LightState.Ready; isShown = !isShown)
        {
            yield return Wait.Seconds(BlinkTime);
            ShowAll(isShown);
        }
    }

    private void Enter(LightState state, Color color)
    {
        // Stopped before the recolouring, so that the old pattern cannot switch lamps in the new
        // state.
        StopRoutine(lampRoutine);
        lightState = state;
        foreach (var lamp in lights)
            lamp.Color = color;
    }

    private void ShowAll(bool isShown)
    {
        foreach (var lamp in lights)
            lamp.Enabled = isShown;
    }
}
