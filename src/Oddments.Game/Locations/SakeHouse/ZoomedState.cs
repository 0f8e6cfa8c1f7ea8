namespace Oddments.Locations.SakeHouse;

/// <summary>A close-up that has something said the first time it opens, and never again in that visit.</summary>
public sealed class ZoomedState : Component
{
    public NarrativeDisplayer? initTextDisplayer;

    protected override void Start()
    {
        if (initTextDisplayer is not null && initTextDisplayer.CanDisplayDialog())
            initTextDisplayer.ShowMonolog();
    }
}
