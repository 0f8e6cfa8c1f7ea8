namespace Oddments.UI.DevTools;

/// <summary>Logs how many nodes some locations are made of.</summary>
public sealed class ObjectsCounter : Component
{
    public required Node[] locations;

    protected override void Start() =>
        Log.Info($"Total objects count = {locations.Sum(location => 1 + location.GetChildren().Length)}");
}
