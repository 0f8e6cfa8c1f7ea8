namespace Oddments.Locations.Bathroom;

/// <summary>The stuck window swings open, and a look through it ends the location.</summary>
public sealed class LastItem_Bathroom : ItemClue
{
    public required Window _window;
    public required ItemDefClick _zoomedWindow;

    public override void Activate()
    {
        _window.OpenWindow();
        _zoomedWindow.OnActionFinishedCallback += () => CompleteClue(true);
    }
}
