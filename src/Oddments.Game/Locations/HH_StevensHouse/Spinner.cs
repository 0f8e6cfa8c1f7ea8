namespace Oddments.Locations.HH_StevensHouse;

/// <summary>
/// The turntable in the middle of the word board. Its open side takes one block in from the border; each click turns
/// it a quarter counter-clockwise, and the block inside with it.
/// </summary>
public sealed class Spinner : ClickCatcher
{
    private const float BlockMoveTime = 0.2f;
    private const float TurnTime = 0.4f;

    public required Node blockPosition;

    public int Spin { get; private set; }
    public Block? BlockInside { get; private set; }
    public bool IsSpinning { get; private set; }
    public int BlockCurrentSpin { get; private set; } = -1;
    public int blockOriginSpinOnAdd { get; private set; } = -1;
    public int blockSpinDelta { get; private set; }

    public bool IsBusy => BlockInside is not null;

    /// <summary>Whether a press on it would turn it now.</summary>
    public bool IsInteractionEnabled => col.Enabled;

    protected override void Start()
    {
        base.Start();
        Spin = 0;
        OnClicked.Add(OnClickedToRotate);
    }

    public void SetBlock(Block? block)
    {
        if (block is null)
        {
            Empty();
            return;
        }
        BlockInside = block;
        blockOriginSpinOnAdd = BlockCurrentSpin = block.Spin;
        blockSpinDelta = 0;
        block.Node.KillTweens();
        block.Node.SetParent(Node);
        block.Node.MoveLocal(blockPosition.LocalPosition.XY().WithZ(block.Node.LocalPosition.Z), BlockMoveTime);
    }

    public void Empty()
    {
        BlockInside = null;
        BlockCurrentSpin = blockOriginSpinOnAdd = -1;
    }

    /// <summary>Turns it a quarter, as a click does but without the click's sound.</summary>
    public void OnClickedToRotate()
    {
        Spin = (Spin + 1) % 4;
        blockSpinDelta = (blockSpinDelta + 1) % 4;
        Turn();
        if (BlockInside is not null)
            BlockCurrentSpin = (blockOriginSpinOnAdd + blockSpinDelta) % 4;
        Node.Name = $"Spinner, spin: {Spin}";
    }

    /// <summary>The click that the key A stands for.</summary>
    public void Press() => ClickOnButton();

    private void Turn()
    {
        IsSpinning = true;
        EnableInteraction(false);
        Node.RotateLocal(90 * Spin, TurnTime)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                EnableInteraction(true);
                IsSpinning = false;
            });
    }
}
