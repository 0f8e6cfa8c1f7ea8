namespace Oddments.Locations.HH_TrainStation;

/// <summary>The fireflies over the hedge glow from the start until their timer puts their lights out.</summary>
public sealed class FireflyControl : Component
{
    public required TimerUtility _lightsOff;

    protected override void Start() => _lightsOff.StartTimer();
}
