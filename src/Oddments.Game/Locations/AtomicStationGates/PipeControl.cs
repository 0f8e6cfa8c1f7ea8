namespace Oddments.Locations.AtomicStationGates;

/// <summary>The missing length of pipe fits only once both its neighbours are pushed aside.</summary>
public sealed class PipeControl : Component
{
    public required ItemDefSwipe _rightPipe;
    public required ItemDefSwipe _leftPipe;
    public required ItemDefDrag _middlePipe;
    public required HintStepTracker _hintStep;

    public void CheckHintState()
    {
        if (IsGapOpen())
            _hintStep.CompleteStep();
    }

    protected override void Start() => _middlePipe.AdditionalConditionForPlacing += IsGapOpen;

    private bool IsGapOpen() => _rightPipe.IsPlaced && _leftPipe.IsPlaced;
}
