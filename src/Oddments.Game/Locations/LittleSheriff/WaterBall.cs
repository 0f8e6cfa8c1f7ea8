namespace Oddments.Locations.LittleSheriff;

/// <summary>One ball afloat in the toy's tank; it notes the border zones it drifts into and the basket.</summary>
public sealed class WaterBall : Component, ITriggerHandler
{
    public required Body _rigidBody;
    public required Collider[] _boarders;
    public required Collider _basket;

    /// <summary>The ball's place in the order the basket wants, from 0.</summary>
    public int Id;

    public bool IsInsideBasket;
    public Action? OnBasketEntered;

    private Collider? _currentBoarder;
    private Vector2 _initialPos;

    public bool IsInDopForceArea { get; set; }

    protected override void Start() => _initialPos = Node.Position.XY();

    public void AddForce(Vector2 force) => _rigidBody.AddForce(force);

    public void ResetBall()
    {
        Node.Position = _initialPos.WithZ(0);
        IsInDopForceArea = IsInsideBasket = false;
        _rigidBody.Velocity = Vector2.Zero;
        _rigidBody.AngularVelocity = 0;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (Array.IndexOf(_boarders, other) >= 0)
        {
            _currentBoarder = other;
            IsInDopForceArea = true;
        }
        if (other == _basket)
        {
            IsInsideBasket = true;
            OnBasketEntered?.Invoke();
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other == _currentBoarder)
            IsInDopForceArea = false;
    }
}
