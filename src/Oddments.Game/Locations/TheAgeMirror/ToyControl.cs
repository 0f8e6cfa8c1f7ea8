namespace Oddments.Locations.TheAgeMirror;

/// <summary>The flip-block toy: it is done when every right part shows at once.</summary>
public sealed class ToyControl : Component
{
    public required ItemDefSwipe[] _correctSwipables;
    public SceneEvent OnComplete = new();

    /// <summary>Called after each change of the toy.</summary>
    public void CheckForWin()
    {
        var missing = _correctSwipables.FirstOrDefault(part => !part.Node.IsActiveInHierarchy);
        if (missing is null)
            OnComplete.Raise();
        else
            Log.Info($"Toy part not showing: {missing.Name}");
    }
}
