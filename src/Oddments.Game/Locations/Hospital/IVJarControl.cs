namespace Oddments.Locations.Hospital;

/// <summary>The drip's jar in the cabinet by the bed: it comes out only once both little doors stand open.</summary>
public sealed class IVJarControl : Component
{
    public required ItemDefClick _leftDoor;
    public required ItemDefClick _rightDoor;
    public required ItemDefDrag _ivDragable;

    public void DoorIsOpened() => _ivDragable.EnableInteraction(_leftDoor.IsPlaced && _rightDoor.IsPlaced);
}
