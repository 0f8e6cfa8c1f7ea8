using System.Text.Json;

namespace Oddments.UI.Hints;

/// <summary>
/// Knows which puzzle steps are solved in this visit, which it forgets on the next, and which hints were ever bought,
/// which it stores. An item is a findable's index, or the findable count for the clue.
/// </summary>
public sealed class HintsProvider
{
    public const string PREF_KEY = "loc_hint_state_";

    private readonly Dictionary<LocName, LocHintState> locHintsState = [];
    private int[] _currentHintState = [];
    private List<HintData> _currentLocHintsData = [];

    public HintsProvider()
    {
        foreach (var loc in Enum.GetValues<LocName>())
        {
            if (!Prefs.Has(KeyOf(loc)))
                InitializeHintState(loc);
            locHintsState[loc] = LoadState(loc);
        }
    }

    public void InitializeLocationState(int itemsCount, List<HintData> currentLocHintsData)
    {
        _currentHintState = new int[itemsCount];
        _currentLocHintsData = currentLocHintsData;
        Log.Info("HH__ InitializeLocationState");
    }

    public void ResetLocationState()
    {
        Log.Info("HH__ ResetLocationState");
        (_currentHintState, _currentLocHintsData) = ([], []);
    }

    public void CompleteStep(int itemIndex, int hintStepIndex)
    {
        Log.Info("HH__ CompleteStep");
        _currentHintState[itemIndex] |= 1 << hintStepIndex;
    }

    public bool IsStepCompleted(int itemIndex, int stepIndex) =>
        HasBit(GetCurrentHintStateForItem(itemIndex), stepIndex);

    public int GetCurrentHintStateForItem(int itemIndex) => _currentHintState[itemIndex];

    /// <summary>Whether the running location has this item: none has once it is over.</summary>
    public bool HasItem(int itemIndex) => itemIndex >= 0 && itemIndex < _currentHintState.Length;

    /// <summary>The first step not yet completed; the number of steps when all are.</summary>
    public int GetCurrentStepIndex(int itemIndex)
    {
        var step = 0;
        while (step < StepCount(itemIndex) && IsStepCompleted(itemIndex, step))
            step++;
        return step;
    }

    /// <summary>Every step is solved, so there is no hint left to sell.</summary>
    public bool AreAllStepsCompleted(int itemIndex) => GetCurrentStepIndex(itemIndex) == StepCount(itemIndex);

    public HintData GetHintData(int itemIndex) => _currentLocHintsData[itemIndex];

    public (HintStep? Step, string? Error) GetHintStep(LocName loc, int itemIndex, int stepIndex) =>
        !locHintsState.ContainsKey(loc) ? (null, "Ooops! No string found")
        : GetHintData(itemIndex).HintSteps.ElementAtOrDefault(stepIndex) is { } step ? (step, null)
        : (null, $"Index {stepIndex} out of range for HintData");

    public bool IsLastHint(int itemIndex, int stepIndex) => stepIndex == StepCount(itemIndex) - 1;

    public bool IsHintUsed(LocName loc, int itemIndex, int stepIndex) =>
        HasBit(FindState(loc).itemsHintState[itemIndex], stepIndex);

    public bool IsDetailedHintUsed(LocName loc, int itemIndex, int stepIndex) =>
        HasBit(FindState(loc).itemsSecondState[itemIndex], stepIndex);

    public void SaveHintUsed(LocName loc, int itemIndex, int stepIndex)
    {
        FindState(loc).itemsHintState[itemIndex] |= 1 << stepIndex;
        SaveState(FindState(loc));
    }

    public void SaveDetailedHintUsed(LocName loc, int itemIndex, int stepIndex)
    {
        FindState(loc).itemsSecondState[itemIndex] |= 1 << stepIndex;
        SaveState(FindState(loc));
    }

    public void PrintLocState(LocName loc) =>
        Log.Info($"State for {loc} is {JsonSerializer.Serialize(FindState(loc))}");

    private static string KeyOf(LocName loc) => PREF_KEY + loc;

    private static bool HasBit(int bits, int index) => (bits & 1 << index) != 0;

    private static void InitializeHintState(LocName loc) => SaveState(new LocHintState(loc, null, null));

    private static void SaveState(LocHintState state) =>
        Prefs.SetString(KeyOf(state.locName), JsonSerializer.Serialize(state));

    private static LocHintState LoadState(LocName loc)
    {
        try
        {
            if (
                JsonSerializer.Deserialize<LocHintState>(Prefs.GetString(KeyOf(loc))) is { } state
                && state.locName == loc
            )
                return state;
        }
        catch (JsonException)
        {
            // Reported below, like a record that belongs to another location.
        }
        Log.Warning($"The bought hints of {loc} cannot be read, and start afresh.");
        return new LocHintState(loc, null, null);
    }

    private LocHintState FindState(LocName loc) => locHintsState[loc];

    private int StepCount(int itemIndex) => GetHintData(itemIndex).HintSteps.Count;

    /// <summary>The stored record of a location: for each item, the steps whose main and detailed texts were bought, as bits.</summary>
    private sealed class LocHintState(LocName locName, int[]? itemsHintState, int[]? itemsSecondState)
    {
        private const int Items = 15;

        public LocName locName { get; } = locName;
        public int[] itemsHintState { get; } = Padded(itemsHintState);
        public int[] itemsSecondState { get; } = Padded(itemsSecondState);

        private static int[] Padded(int[]? stored)
        {
            Array.Resize(ref stored, Items);
            return stored;
        }
    }
}
