namespace Oddments.Toolkit.MiniGames;

/// <summary>Keeps its node on the centre of the view and at the view's scale, however its parent and the camera move.</summary>
public sealed class ViewAnchor : Component
{
    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        var parentScale = Node.Parent!.WorldScale.XY();
        if (Camera.Main is not { } camera || parentScale.X * parentScale.Y == 0)
            return;
        Node.LocalScale = (new Vector2(camera.Size / View.CameraSize) / parentScale).WithZ(1);
        Node.Position = camera.Node.Position.WithZ(0);
        Node.Rotation = 0;
    }
}
