namespace Oddments.Locations.Xmas_Airport;

/// <summary>
/// The timetable's line of the flight north: a tap has the pen copy it out, and so does dragging it, as a player who
/// pulls the line down onto the sheet would.
/// </summary>
public sealed class CopiedLine : ItemDefClick
{
    public override void TouchUp(bool isDragged)
    {
        if (isDragged && IsInteractionEnabled())
            clicked();
    }
}
