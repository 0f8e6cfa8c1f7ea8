/*
 * Checks how the camera focuser zooms to a place, returns, resets and holds a room in view.
 * ItemTest supplies the host, the things to focus on and the Note callbacks that fill Heard. Pose
 * joins position and size, so one comparison covers both; at rest it is (0, 0, -30) with size 5.
 */
using Oddments.Game.Tests.Toolkit.Items;

namespace Oddments.Game.Tests.Core.Cameras;

public sealed class CameraFocuserTests : ItemTest
{
    private CameraFocuser Focuser => Cameras.CameraFocuser;
    private (Vector3, float) Pose => (Focuser.Node.Position, Focuser.cam.Size);

    [Fact]
    public void A_focus_keeps_the_depth_and_its_waiter_resumes_after_the_delay_and_the_zoom()
    {
        var marker = Thing(3, 1).Add(new CamFocusData { camOrthoSize = 2, startDelay = 0.5f });
        Focuser.StartRoutine(Focuser.FocusOnPositionWaiting(marker, Note("focused")));
        Host.Run(1.4f);
        // The delay of 0.5 s is over, but the zoom is not, so the waiter must still be held.
        Assert.Empty(Heard);
        Host.Run(0.2f);

        Assert.Equal(["focused"], Heard);
        Assert.Equal((new Vector3(3, 1, -30), 2), Pose);
        // This is the width of a 16:9 view of size 5, 10 · 16 / 9, although the camera is now at
        // size 2.
        Assert.Equal(17.78f, Cameras.MainCameraSize.X, 0.01f);

        Focuser.FocusOnOriginPos(0);
        Assert.Equal((new Vector3(0, 0, -30), 5), Pose);
    }

    [Fact]
    public void A_reset_drops_the_running_focus_with_its_callback()
    {
        Focuser.FocusOnLocalPosition(new Vector3(3, 1, 0), 2, 1, Note("focused"));
        Host.Run(0.5f);
        Focuser.ResetCamera();
        Host.Run(1);

        Assert.Empty(Heard);
        Assert.Equal((new Vector3(0, 0, -30), 5), Pose);
    }

    [Fact]
    public void A_held_room_is_let_go_by_its_release_or_once_its_holder_is_disabled()
    {
        var door = Thing(2, 0).Add(new Marker());
        Focuser.HoldRoom(door);
        Host.Run(0.1f);
        Assert.NotNull(Focuser.cam.HeldView);
        Focuser.ReleaseRoom();
        Assert.Null(Focuser.cam.HeldView);

        // A visit that ends in the middle of a change takes its door with it; the camera stays.
        Focuser.HoldRoom(door);
        // Release lets go at once, whereas a disabled holder is noticed only when the host runs.
        door.Node.SetActive(false);
        Host.Run(0.1f);
        Assert.Null(Focuser.cam.HeldView);
    }

    private sealed class Marker : Component;
}
