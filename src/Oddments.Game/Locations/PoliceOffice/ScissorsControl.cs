namespace Oddments.Locations.PoliceOffice;

/// <summary>The fan. Half a pair of scissors does for the lost handle of its switch, once the switch box is open.</summary>
public sealed class ScissorsControl : Component
{
    public required Rig fanAnim;
    public required ItemDefDrag scissorsPartDrag;

    private bool isOpened;
    private string fanState = "rotate_1";

    public void OnBoxOpened() => isOpened = true;

    public void OnScissorsPlaced() => PlayFan("idle_1");

    public void OnTapeCollected() => PlayFan("idle_2");

    protected override void Start()
    {
        scissorsPartDrag.AdditionalConditionForPlacing += () => isOpened;

        // A resumed visit may have stopped it already.
        PlayFan(fanState);
    }

    private void PlayFan(string state) => fanAnim.Play(fanState = state, loop: true);
}
