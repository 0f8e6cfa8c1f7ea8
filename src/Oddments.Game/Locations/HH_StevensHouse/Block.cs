namespace Oddments.Locations.HH_StevensHouse;

/// <summary>A wooden letter block of the word board. Two blocks are the same when they stand in the same cell.</summary>
public sealed class Block : ClickCatcher, IEquatable<Block>
{
    public required Label spinLabel;
    public Action<Block>? OnBlockClicked;

    private bool subscribed;

    public int Spin { get; private set; }
    public int I { get; set; }
    public int J { get; set; }
    public char _blockValue { get; private set; }

    public void Init(int startSpin, char blockValue)
    {
        _blockValue = blockValue;
        UpdateBlockView();
        // A second Init must not add the handler again, or one click would be reported twice.
        if (!subscribed)
            OnClicked.Add(OnClickCatcherClicked);
        subscribed = true;
        SetSpin(startSpin);
    }

    public void SetSpin(int spin)
    {
        Spin = spin;
        Node.LocalEuler = new(0, 0, 90 * Spin);
        UpdateBlockView();
    }

    /// <summary>
    /// Adds the turntable's quarter turns to the block's own, wrapping at four: 3 and 2 give 1.
    /// Unlike SetSpin, it leaves the node's angle as it is.
    /// </summary>
    public void CalculateSpin(int spinnerSpin)
    {
        Spin = (spinnerSpin + Spin) % 4;
        UpdateBlockView();
    }

    public void SetValue(char letter)
    {
        _blockValue = letter;
        UpdateBlockView();
    }

    public void SetCoordinates(int i, int j)
    {
        (I, J) = (i, j);
        UpdateBlockView();
    }

    public void UpdateBlockView()
    {
        Node.Name = $"{Spin}, ({I} {J})";
        spinLabel.Text = _blockValue.ToString();
    }

    public bool Equals(Block? other) => other is not null && other.I == I && other.J == J;

    public override bool Equals(object? obj) => Equals(obj as Block);

    /// <summary>
    /// The hash follows the cell, so moving a block while it is a key in a hashed collection would
    /// lose it.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(I, J);

    public override string ToString() => $"{I}:{J}, v: {_blockValue}";

    private void OnClickCatcherClicked() => OnBlockClicked?.Invoke(this);
}
