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
        Assert.Empty(Heard);
        Host.Run(0.2f);

        Assert.Equal(["focused"], Heard);
        Assert.Equal((new Vector3(3, 1, -30), 2), Pose);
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
}
