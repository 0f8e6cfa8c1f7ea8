namespace Oddments.Locations.OnTheRoof;

/// <summary>A circle of light that follows the pointer while it is held down, and stays where it was let go.</summary>
public sealed class TransformMouseTracker : Component
{
    public Node? tr;
    private CameraProvider _cameraProvider = null!;

    [Inject]
    public void Construct(CameraProvider cameraProvider) => _cameraProvider = cameraProvider;

    protected override void Start() => tr = Node;

    protected override void Update()
    {
        if (tr is null || !Pointer.IsDown)
            return;
        var world = _cameraProvider.MainCamera.ScreenToWorld(Pointer.Position);
        tr.Position = new Vector3(world.X, world.Y, 0);
    }
}
