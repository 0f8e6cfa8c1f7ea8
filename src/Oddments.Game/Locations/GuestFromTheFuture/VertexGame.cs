namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>
/// Chips on slots joined by lines. A tap picks a chip up; a tap on an empty slot joined to it by a line moves it there.
/// Solved when every chip sits on one of its home slots.
/// </summary>
public sealed class VertexGame : Component
{
    public const float FinishDelay = 0.5f;

    public required VertexSlot[] slots;
    public SoundInfo? clickSound;
    public SoundInfo? fireSound;

    /// <summary>Raised once a solve, half a second after the solving move.</summary>
    public SceneEvent OnGameFinished = new();

    /// <summary>Called at the very move that solves it, before the chips shake.</summary>
    public Action? OnSolved;

    private int[,] sourceAdjacencyMatrix = new int[0, 0];
    private bool[,] graph = new bool[0, 0];
    private VertexSlot? selectedSlot;
    private bool isFinishing;

    public VertexSlot? SelectedSlot => selectedSlot;

    protected override void Start()
    {
        var n = slots.Length;
        sourceAdjacencyMatrix = new int[n, n];
        graph = new bool[n, n];
        foreach (var slot in slots)
        foreach (var other in slot.adjacentVertices)
        {
            sourceAdjacencyMatrix[slot.slotIndex, other.slotIndex] = 1;
            sourceAdjacencyMatrix[other.slotIndex, slot.slotIndex] = 1;
            graph[slot.slotIndex, other.slotIndex] = graph[other.slotIndex, slot.slotIndex] = true;
        }
        foreach (var slot in slots)
            slot.OnClicked += OnSlotClicked;
    }

    public bool AreJoined(int a, int b) => graph[a, b];

    public void OnSlotClicked(VertexSlot clicked)
    {
        if (selectedSlot is null)
        {
            if (!clicked.isBusy)
                return;
            Select(clicked);
        }
        else if (clicked.slotIndex == selectedSlot.slotIndex)
        {
            selectedSlot.Deselect();
            selectedSlot = null;
        }
        else if (clicked.isBusy)
        {
            selectedSlot.Deselect();
            Select(clicked);
        }
        else if (!graph[selectedSlot.slotIndex, clicked.slotIndex])
        {
            CheckWin();
            return;
        }
        else
        {
            selectedSlot.Deselect();
            clicked.PinChip(selectedSlot.UnpinChip()!);
            selectedSlot = null;
        }
        SoundManager.PlaySound(clickSound);
        CheckWin();
    }

    /// <summary>Puts every chip home at once, from wherever they are.</summary>
    public void Skip()
    {
        selectedSlot?.Deselect();
        selectedSlot = null;
        var chips = slots.Select(slot => slot.UnpinChip()).OfType<VertexChip>().ToList();
        foreach (var chip in chips)
        {
            var home = chip
                .originIndices.Select(i => Array.Find(slots, slot => slot.slotIndex == i && !slot.isBusy))
                .FirstOrDefault(slot => slot is not null);
            home?.PinChip(chip);
        }
        CheckWin();
    }

    public bool IsSolved() =>
        slots.All(slot => slot.attachedChip is not { } chip || chip.originIndices.Contains(slot.slotIndex));

    private void Select(VertexSlot slot)
    {
        selectedSlot = slot;
        slot.Select();
    }

    private void CheckWin()
    {
        if (isFinishing || !IsSolved())
            return;
        isFinishing = true;
        OnSolved?.Invoke();
        StartRoutine(Finish());
    }

    private IEnumerator Finish()
    {
        SoundManager.PlaySound(fireSound);
        foreach (var slot in slots)
        {
            slot.EnableInteraction(false);
            slot.attachedChip?.ActivateAnimation();
        }
        yield return Wait.Seconds(FinishDelay);
        OnGameFinished.Raise();
    }
}
