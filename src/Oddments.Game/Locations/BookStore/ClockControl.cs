/*
 * A click runs Turn, which plays the turning animation and then sets isRotated. Refresh derives
 * the idle loop and both click targets from that one flag, so a reopened clock shows the side it
 * was left on.
 */
namespace Oddments.Locations.BookStore;

/// <summary>The shop clock, close up: a tap turns its face round, and the ring hidden behind it can be taken.</summary>
public sealed class ClockControl : Component
{
    public const string IDLE_START = "idle_start";
    public const string IDLE_END = "idle_finish";
    public const string ROTATING = "animation3";

    public required Rig clockAnim;
    public required MiniGame miniGame;
    public required ItemDefClick ring;
    public required ClickCatcher clockClicker;
    public bool isRotated;

    public void OpenClock()
    {
        miniGame.Node.SetActive(true);
        Refresh();
    }

    public void OnClockClicked() => StartRoutine(Turn());

    private IEnumerator Turn()
    {
        // Off during the turn, so that a second click cannot start another.
        clockClicker.EnableInteraction(false);
        yield return clockAnim.Play(ROTATING);
        isRotated = true;
        Refresh();
    }

    private void Refresh()
    {
        clockAnim.Play(isRotated ? IDLE_END : IDLE_START, loop: true);
        // The ring may no longer exist when the clock is reopened.
        if (ring.Exists())
            ring.EnableInteraction(isRotated);
        clockClicker.EnableInteraction(!isRotated);
    }
}
