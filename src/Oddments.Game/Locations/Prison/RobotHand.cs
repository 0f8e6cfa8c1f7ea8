namespace Oddments.Locations.Prison;

/// <summary>
/// A robot's hand on the wall, hung on a chain: pulled down, it swings the chain over, and let go, the chain hangs
/// straight again.
/// </summary>
public sealed class RobotHand : Component, IPressHandler
{
    public required Node _chain;

    /// <summary>The pull's two heights, in the parent's units until <see cref="Start"/> makes them world heights.</summary>
    public required FromTo<float> _pos;

    /// <summary>The chain's angles, in degrees, at the pull's two ends.</summary>
    public required FromTo<float> _rotation;
    public float curAngle;

    /// <summary>Raised the first time the hand is pulled all the way down.</summary>
    public SceneEvent OnFullPull = new();

    private CameraProvider cameraProvider = null!;
    private bool pulledDown;

    /// <summary>How far the pull has gone, from 0 to 1.</summary>
    public float Pulled { get; private set; }

    [Inject]
    public void Construct(CameraProvider cameras) => cameraProvider = cameras;

    public void OnPress() => _chain.KillTweens();

    public void OnHold()
    {
        var span = _pos.To - _pos.From;
        var t = span == 0 ? 0 : Math.Clamp((cameraProvider.PointerInWorld.Y - _pos.From) / span, 0, 1);
        Pulled = 1 - t;
        Log.Info($"{Pulled}");
        curAngle = _rotation.From + (_rotation.To - _rotation.From) * (1 - t);
        _chain.Euler = _chain.Euler.WithZ(curAngle);
        if (Pulled >= 1 && !pulledDown)
        {
            pulledDown = true;
            OnFullPull.Raise();
        }
    }

    public void OnRelease() => _chain.RotateLocal(0, 0.5f);

    protected override void Start()
    {
        var parent = Node.Parent!;
        _pos = new(parent.ToWorld(new Vector3(0, _pos.From, 0)).Y, parent.ToWorld(new Vector3(0, _pos.To, 0)).Y);
    }
}
