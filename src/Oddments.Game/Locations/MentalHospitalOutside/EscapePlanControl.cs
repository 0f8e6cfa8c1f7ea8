namespace Oddments.Locations.MentalHospitalOutside;

/// <summary>Linda's plan lies under a heap of rocks: once every rock is swiped away, in any order, it can be taken.</summary>
public sealed class EscapePlanControl : Component
{
    public required ItemDefSwipe[] _rocks;
    public required ItemDefClick _map;
    public required HintStepTracker _step;

    protected override void Start()
    {
        foreach (var rock in _rocks)
            rock.OnActionFinishedCallback += RockMoved;
    }

    private void RockMoved()
    {
        if (!Array.TrueForAll(_rocks, rock => rock.IsPlaced))
            return;
        _map.EnableInteraction(true);
        _step.CompleteStep();
    }
}
