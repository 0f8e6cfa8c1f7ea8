namespace Oddments.Toolkit.Locks;

/// <summary>A lock made of a row of buttons, each of which must show its part of the code.</summary>
public class ItemSafeBase : Component
{
    /// <summary>In the order of the code.</summary>
    public required ItemSafeNumBtn[] btns;
    public Node? doorOpened;
    public Node? doorClosed;

    /// <summary>After every click that leaves the code showing: the lock does not remember being solved.</summary>
    public SceneEvent OnSafeUnlocked = new();

    public int[] password { get; private set; } = [];

    /// <summary>Installs a code, and sets every button to something else.</summary>
    public void SetUp(int[] pass)
    {
        password = pass;
        foreach (var (index, btn) in btns.Index())
        {
            btn.Setup(index, GetInitialValue(index, btn));
            btn.clickedEvent -= OnButtonClicked;
            btn.clickedEvent += OnButtonClicked;
            Log.Info($"Initialized: {btn.index}");
        }
    }

    public int GetInitialValue(int index, ItemSafeNumBtn btn)
    {
        int value;
        do value = Rng.Range(0, btn.MaxIndexValue + 1);
        while (value == password[index]);
        return value;
    }

    public bool IsPasswordMatched() => password.Index().All(digit => btns[digit.Index].CurrentNumber == digit.Item);

    public void EnableButtonsInteraction(bool enable)
    {
        foreach (var btn in btns)
            btn.EnableInteraction(enable);
    }

    public void OpenSafe(bool open)
    {
        doorOpened?.SetActive(open);
        doorClosed?.SetActive(!open);
    }

    /// <summary>Clicks the code in, button by button. Keeping the player off meanwhile is up to the caller.</summary>
    public IEnumerator SolveCodeAnimating()
    {
        foreach (var (btn, digit) in btns.Zip(password))
        {
            while (btn.CurrentNumber != digit)
            {
                btn.clicked();
                yield return Wait.Seconds(0.18f);
            }
            yield return Wait.Seconds(0.4f);
        }
    }

    private void OnButtonClicked(int index)
    {
        Log.Info($"Ind: {index}");
        if (IsPasswordMatched())
            OnSafeUnlocked.Raise();
    }
}
