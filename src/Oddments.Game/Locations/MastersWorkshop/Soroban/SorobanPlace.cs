namespace Oddments.Locations.MastersWorkshop.Soroban;

/// <summary>One rod: a five-bead above the bar and a run of unit beads below it, read as one digit.</summary>
public sealed class SorobanPlace : Component
{
    public required Bead[] beads;
    public required Bead beadHalf;
    public float beadShiftUp;
    public required Label numberLabel;
    public SoundInfo? beadSound;
    public Action<SorobanPlace>? OnValueChanged;

    private int _result;

    public int Result => _result;
    public IReadOnlyList<Bead> Beads => beads;
    public Bead BeadHalf => beadHalf;

    protected override void Start()
    {
        for (var i = 0; i < beads.Length; i++)
            beads[i].Init(false, i, beadShiftUp);
        beadHalf.Init(true, beads.Length, -beadShiftUp);
        foreach (var bead in beads.Append(beadHalf))
            bead.OnBeadClicked += OnBeadClicked;
        EvaluateResult();
    }

    public void EvaluateResult()
    {
        _result = (beadHalf.IsUp ? 5 : 0) + beads.Count(bead => bead.IsUp);
        numberLabel.Text = _result.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnBeadClicked(Bead bead)
    {
        SoundManager.PlaySound(beadSound);
        if (bead.IsHalf)
            bead.ChangeState(!bead.IsUp);
        else if (bead.IsUp)
            for (var i = bead.Index; i < beads.Length && beads[i].IsUp; i++)
                beads[i].ChangeState(false);
        else
            for (var i = bead.Index; i >= 0; i--)
                beads[i].ChangeState(true);
        EvaluateResult();
        OnValueChanged?.Invoke(this);
    }

    public void Reset()
    {
        foreach (var bead in beads.Append(beadHalf))
            bead.ChangeState(false);
        EvaluateResult();
        OnValueChanged?.Invoke(this);
    }

    /// <summary>Switches the unit beads only; the five-bead stays as it was.</summary>
    public void EnableInteraction(bool enable)
    {
        foreach (var bead in beads)
            bead.EnableInteraction(enable);
    }

    /// <summary>The digit hops once and lands where it was: moved in depth it would sink behind its own plate.</summary>
    public void JumpText(float dur, float delay, Action? onComplete = null)
    {
        var node = numberLabel.Node;
        node.JumpLocal(node.LocalPosition, 1, dur).After(delay).Then(onComplete);
    }
}
