namespace Oddments.Core.Rooms;

/// <summary>Changes a location's room at once. The template connects the buttons to <see cref="SwitchToScreen"/>.</summary>
public sealed class InterscreenController : Component
{
    public required Node[] rooms;
    public ClickCatcher[] enterButtons = [];
    public ClickCatcher[] exitButtons = [];

    public int curScreenIndex { get; private set; }

    /// <summary>True for the current room alone, whatever other scripts have done to the rooms' nodes.</summary>
    public bool[] roomsState { get; private set; } = [];

    public void SwitchToScreen(int roomIndex)
    {
        rooms[curScreenIndex].SetActive(false);
        SwitchToScreenLogic(roomIndex);
        rooms[roomIndex].SetActive(true);
    }

    /// <summary>Records a change of room that a script shows by itself.</summary>
    public void SwitchToScreenLogic(int roomIndex)
    {
        roomsState[curScreenIndex] = false;
        roomsState[curScreenIndex = roomIndex] = true;
    }

    public bool IsScreenOn(int screenIndex) => rooms[screenIndex].IsActive;

    public void EnableButtons(bool enable)
    {
        foreach (var button in enterButtons.Concat(exitButtons))
            button.EnableInteraction(enable);
    }

    protected override void Start()
    {
        curScreenIndex = Math.Max(0, Array.FindLastIndex(rooms, room => room.IsActive));
        Log.Info($"CurrentIndex: {curScreenIndex}");
        Log.Info($"rooms.Length: {rooms.Length}");
        roomsState = new bool[rooms.Length];
        roomsState[curScreenIndex] = true;
    }
}
