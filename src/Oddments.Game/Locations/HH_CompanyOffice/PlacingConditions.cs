namespace Oddments.Locations.HH_CompanyOffice;

// Each tool of the office goes only where, and when, it can do its work: a drop anywhere else is refused.

/// <summary>The glass-breaking tool is for the manager's room.</summary>
public sealed class HammerAdditionalCondition : Component
{
    public required BackpackItemDrag _hammer;
    public required Node _secondLoc;

    protected override void Start() => _hammer.AdditionalConditionForPlacing += () => _secondLoc.IsActiveInHierarchy;
}

/// <summary>The safe's own tool is for the safe, while the safe shows.</summary>
public sealed class StetascopeAddtionalCondition : Component
{
    public required BackpackItemDrag _item;
    public required Node _safe;

    protected override void Start() => _item.AdditionalConditionForPlacing += () => _safe.IsActiveInHierarchy;
}

/// <summary>The box cutter is for the parcel in the manager's room.</summary>
public sealed class BoxCutterCondition : Component
{
    public required BackpackItemDrag _item;
    public required Node _locationInside;

    protected override void Start() => _item.AdditionalConditionForPlacing += () => _locationInside.IsActiveInHierarchy;
}

/// <summary>The torch is for the manager's room, once its lamp is off.</summary>
public sealed class FlashLightCondition : Component
{
    public required BackpackItemDrag _flashLight;
    public required Node _secondRoom;
    public required Node _lightSwitchOn;

    protected override void Start() =>
        _flashLight.AdditionalConditionForPlacing += () => _secondRoom.IsActiveInHierarchy && !_lightSwitchOn.IsActive;
}

/// <summary>The gloves are taken up from the floor only while they lie there.</summary>
public sealed class GlovesCondition : Component
{
    public required ItemDefDrag _gloves;
    public required Node _glovesOnFloor;

    protected override void Start() =>
        _gloves.AdditionalConditionForPlacing += () => _glovesOnFloor.IsActiveInHierarchy;
}

/// <summary>The necklace goes out on the sill of the manager's window, once the window is pushed up.</summary>
public sealed class NecklaceCondition : Component
{
    public required BackpackItemDrag _necklace;
    public required Node _innerLoc;
    public required ItemDefSwipe _window;

    protected override void Start() =>
        _necklace.AdditionalConditionForPlacing += () => _innerLoc.IsActiveInHierarchy && _window.IsPlaced;
}

/// <summary>
/// Moves the hints of the manager's room on when the key has been used and when the lamp has first been switched
/// off; <see cref="CompleteBoth"/> does both at once.
/// </summary>
public sealed class InnerRoomHintsHandling : Component
{
    public HintStepTracker[] _stepsForKey = [];
    public HintStepTracker[] _stepsForLight = [];
    public required ItemDefDrag _key;
    public required ItemDefSwipe _lightSwitchOff;

    public bool _completed;

    protected override void Start()
    {
        _key.OnActionFinishedCallback += CompleteKey;
        _lightSwitchOff.OnActionFinishedCallback += () =>
        {
            if (_completed)
                return;
            _completed = true;
            CompleteLight();
        };
    }

    public void CompleteBoth()
    {
        CompleteKey();
        CompleteLight();
        _completed = true;
    }

    private void CompleteKey()
    {
        foreach (var step in _stepsForKey)
            step.CompleteStep();
    }

    private void CompleteLight()
    {
        foreach (var step in _stepsForLight)
            step.CompleteStep();
    }
}
