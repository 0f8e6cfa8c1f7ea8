namespace Oddments.Locations.Pub;

/// <summary>The ball: it lights the lamps it bumps, and sinks into the hole and comes back to the plunger.</summary>
public sealed class BallController : Component, ICollisionHandler, ITriggerHandler
{
    public const string LightsTag = "PinballLights";
    public const string HoleTag = "PinballHole";
    private const float SinkSeconds = 0.5f;

    public required PinballGameManager gameManager;
    public required PinballLightsController _lightsController;
    public required Node _hole;
    public float ballForce = 20;

    private Vector3 _initialPosition;
    private Vector3 _initialScale;

    private Body Body => Node.Get<Body>();

    /// <summary>The launch: the same push along the ball's up however far the plunger was pulled.</summary>
    public void AddForce() => Body.AddImpulse(Maths.Direction(Node.Rotation + 90) * ballForce);

    /// <summary>Puts the ball back in the lane at rest, wherever it was, even while it sank.</summary>
    public void ReturnToLane()
    {
        Node.KillTweens();
        (Node.Position, Node.LocalScale, Node.Rotation) = (_initialPosition, _initialScale, 0);
        (Body.Velocity, Body.AngularVelocity) = (Vector2.Zero, 0);
        Body.FreezePosition = false;
        Node.SetActive(true);
    }

    public void OnCollisionEnter(Collider other)
    {
        if (other.Node.Tag == LightsTag && !gameManager.gameOver)
            _lightsController.ActivateLight(other.Node, true);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != HoleTag || gameManager.gameOver)
            return;
        gameManager.gameOver = true;
        Body.FreezePosition = true;
        Node.Position = _hole.Position.XY().WithZ(Node.Position.Z);
        Node.ScaleTo(0, SinkSeconds)
            .Then(() =>
            {
                (Node.Position, Node.LocalScale, Node.Rotation) = (_initialPosition, _initialScale, 0);
                gameManager.RestartGame();
                Body.FreezePosition = false;
            });
    }

    protected override void Start() => (_initialPosition, _initialScale) = (Node.Position, Node.LocalScale);
}
