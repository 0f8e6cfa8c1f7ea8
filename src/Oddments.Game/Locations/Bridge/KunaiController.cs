namespace Oddments.Locations.Bridge;

/// <summary>A loose plank, swiped, flips off the deck into the river.</summary>
public sealed class KunaiController : Component
{
    public required Node plank;
    public required Node target;
    public SceneEvent OnPlankAnimFinished = new();

    public void OnPlankSwiped() =>
        plank
            .JumpTo(target.Position, 1.2f, 0.8f)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                plank.SetActive(false);
                OnPlankAnimFinished.Raise();
            });
}
