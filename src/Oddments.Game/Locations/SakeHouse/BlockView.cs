namespace Oddments.Locations.SakeHouse;

/// <summary>One brick of the moon-and-sun board, made of one or more cells; its first cell anchors its position.</summary>
public sealed class BlockView : Component
{
    public required List<Block> Blocks;

    /// <summary>The brick's local position less its first cell's point.</summary>
    public Vector2 moveOffset;
    public float moveSpeed = 8;

    public Action<Block, SwipeDirection>? OnSwiped;

    private Vector3 _initialPos;

    public void InitializeBlock()
    {
        foreach (var block in Blocks)
            block.swipeInput.OnSwiped += direction => OnSwiped?.Invoke(block, direction);
        _initialPos = Node.Position;
    }

    public Tween MoveBlockToOwnCoordinates()
    {
        var first = Blocks[0];
        return Node.MoveLocal(
                new Vector3(moveOffset.X + first.J, moveOffset.Y - first.I, Node.LocalPosition.Z),
                moveSpeed
            )
            .AtSpeed()
            .Eased(Ease.Linear);
    }

    public void ResetBlock()
    {
        Node.KillTweens();
        Node.Position = _initialPos;
        foreach (var block in Blocks)
            block.Reset();
    }
}
