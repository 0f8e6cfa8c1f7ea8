namespace Oddments.Locations.Psycho;

/// <summary>A place in the domino chain. It lights while a brick that may lie there is held over it.</summary>
public sealed class DominoSlot : DragSlot
{
    public bool _isAlwaysEnabled;
    public SpriteRenderer? _mySr;
    public Collider? _collider;

    protected override void Start()
    {
        _collider ??= Node.Get<Collider>();
        _mySr ??= Node.TryGet<SpriteRenderer>();
    }

    public void EnableSlot(bool enable)
    {
        if (!_isAlwaysEnabled && _mySr is not null)
            _mySr.Enabled = enable;
    }

    public bool OverlapsPoint(Vector2 point) => (_collider ?? Node.Get<Collider>()).Contains(point);
}
