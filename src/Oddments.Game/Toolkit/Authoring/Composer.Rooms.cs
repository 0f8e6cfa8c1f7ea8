namespace Oddments.Toolkit.Authoring;

// Locations of several rooms.
public sealed partial class Composer
{
    private const float DoorZoom = 3.5f;
    private const float DoorTime = 0.7f;

    private readonly List<Node> sideRooms = [];
    private LocChangeControl? roomSwitch;

    /// <summary>What takes the player from room to room, for a script that waits on it.</summary>
    public LocChangeControl RoomSwitch => roomSwitch ??= BuildRoomSwitch();

    /// <summary>Mounts a drawing like scene.svg as a further room, named after its file and out of sight until it is entered.</summary>
    public Node SideRoom(string file)
    {
        var room = Mount(file, Root).SetActive(false);
        room.Name = System.IO.Path.GetFileNameWithoutExtension(file);
        room.SiblingIndex = Room.SiblingIndex + 1;
        sideRooms.Add(room);
        return room;
    }

    /// <summary>
    /// Makes an element a door to a room, and the element <paramref name="back"/> in that room the way back.
    /// The step is the first time that the player goes through.
    /// </summary>
    public ItemStep<LocationEntryExitClicker> RoomDoor(string id, Node to, string? back = null, string sound = "steps")
    {
        var door = this[id];
        var slack = (View.CameraSize - DoorZoom) * new Vector2(View.Aspect, 1);
        var focus = new LocationChangeCameraFocusData(
            Vector2.Clamp(door.Position.XY(), -slack, slack).WithZ(0),
            DoorZoom
        );
        if (back is not null)
            Passage(back, sideRooms.Find(door.IsWithin) ?? Room, LocationChangeActionType.Exit);
        return Passage(id, to, LocationChangeActionType.Entry);

        ItemStep<LocationEntryExitClicker> Passage(string element, Node room, LocationChangeActionType way)
        {
            var clicker = new LocationEntryExitClicker
            {
                locationToOpen = room,
                actionType = way,
                cameraFocusData = focus,
                transitionDuration = DoorTime,
                clickSound = Clip(sound),
                disableInteractionAtFinish = false,
            };
            RoomSwitch.locationEntryExits.Add(clicker);
            return Make(element, clicker);
        }
    }

    /// <summary>
    /// The full-screen cover of a <see cref="FadeRoomSwitch"/>, out of sight until a change of rooms. While it shows
    /// it takes every press, so that nothing is tapped in a room on its way out.
    /// </summary>
    public Renderer FadeCover()
    {
        var cover = Root.AddChild("fade cover")
            .SetActive(false)
            .Add(
                new RectRenderer
                {
                    SortingLayer = SortingLayers.VeryTop,
                    SortingOrder = 100,
                    Color = new(0, 0, 0, 0),
                }
            );
        cover.Node.LocalPosition = new(0, 0, -20);
        cover.Node.Add(BoxCollider.Over(cover.Area));
        return cover;
    }

    /// <summary>
    /// A stop of the camera on a marker's rectangle: its middle, and a size that shows the rectangle's height; the
    /// camera takes <paramref name="duration"/> to get there, eased by <paramref name="ease"/>.
    /// </summary>
    public CamFocusData CameraStop(string marker, float duration = 0, Ease ease = Ease.Linear)
    {
        var drawn = this[marker];
        var stop = Root.AddChild($"{marker} camera");
        stop.Position = drawn.Position;
        return stop.Add(
            new CamFocusData
            {
                camOrthoSize = drawn.Get<Drawn>().Bounds.Height / 2,
                focusAnimDuration = duration,
                ease = ease,
            }
        );
    }

    private LocChangeControl BuildRoomSwitch()
    {
        var node = Root.AddChild("room switch");
        var cover = node.AddChild("cover")
            .SetActive(false)
            .Add(new RectRenderer { SortingLayer = SortingLayers.VeryTop, SortingOrder = 100 });

        // It takes every press, or a second tap on the door would start a second switch.
        cover.Node.LocalPosition = new(0, 0, -20);
        cover.Node.Add(BoxCollider.Over(cover.Area));
        return node.Add(new LocChangeControl { background = cover });
    }
}
