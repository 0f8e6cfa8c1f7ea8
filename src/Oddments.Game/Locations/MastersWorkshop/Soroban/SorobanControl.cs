namespace Oddments.Locations.MastersWorkshop.Soroban;

/// <summary>
/// The master's soroban, which opens when its rods read 58. Rod 0 is the units, rod i is worth ten to the power i.
/// </summary>
public sealed class SorobanControl : Component
{
    public const int TARGET_VALUE = 58;

    public required SorobanPlace[] places;
    public required Node sorobanClosed;
    public required Node sorobanOpened;
    public required MiniGame _miniGame;
    public SceneEvent OnGameOver = new();
    public float addedDelay = 0.65f;

    /// <summary>What it says when its rods read the right figures in the wrong places, such as 508.</summary>
    [Remark]
    public LocalizedString? wrongRods;

    public int currentValue { get; private set; }

    /// <summary>True while the bought solution plays: the board and the close control take nothing.</summary>
    public bool IsSkipping { get; private set; }

    protected override void Start()
    {
        foreach (var place in places)
            place.OnValueChanged += OnValueChanged;
        EvaluateNumber();
        _miniGame.UI.OnSkipClicked += OnSkipClicked;
        _miniGame.UI.OnRestartClicked += OnRestartClicked;
    }

    public void EvaluateNumber()
    {
        var value = 0;
        for (var i = places.Length - 1; i >= 0; i--)
            value = value * 10 + places[i].Result;
        currentValue = value;
    }

    public void OnValueChanged(SorobanPlace place)
    {
        EvaluateNumber();
        CheckForGameOver();
        if (wrongRods is not null && !IsSkipping && HasTheFiguresMisplaced(currentValue))
            place.BeadHalf.Node.GetOrAdd<Refusal>().Says(RefusalKind.NotYet, wrongRods).Refuse(RefusalKind.NotYet);
    }

    /// <summary>Whether the rods read the figures of the number sought, each rod once, but not the number itself.</summary>
    public static bool HasTheFiguresMisplaced(int value) =>
        value != TARGET_VALUE && Figures(value) == Figures(TARGET_VALUE);

    private static string Figures(int value) => string.Concat($"{value:000}".Order());

    public void OnRestartClicked()
    {
        foreach (var place in places)
            place.Reset();
    }

    public void OnSkipClicked() => StartRoutine(Skip());

    private void CheckForGameOver()
    {
        var delay = addedDelay + 1;
        if (currentValue != TARGET_VALUE)
            return;
        places[0].JumpText(0.5f, 0.2f);
        places[1]
            .JumpText(
                0.5f,
                0.4f,
                () =>
                    Tween
                        .Delay(this, delay)
                        .Then(() =>
                        {
                            sorobanClosed.SetActive(false);
                            sorobanOpened.SetActive(true);
                        })
            );
        _miniGame.PlayMiniGameWinAnimation(
            () => Tween.Delay(this, addedDelay).Then(OnGameOver.Raise),
            disableMiniGameInteraction: true
        );
    }

    private IEnumerator Skip()
    {
        // The whole board is held for the bought solution, five-beads and the close control too: a tap of the player's
        // in between would leave another number than the one the skip is building.
        IsSkipping = true;
        _miniGame.EnableMiniGameInteraction(false);
        _miniGame.EnableCloseGameBlocker(true);
        OnRestartClicked();
        foreach (var place in places)
            place.EnableInteraction(false);
        yield return Wait.Seconds(1);
        places[0].BeadHalf.Click();
        yield return Wait.Seconds(0.7f);
        places[0].Beads[2].Click();
        yield return Wait.Seconds(0.7f);
        addedDelay = 0.5f;
        places[1].BeadHalf.Click();
        IsSkipping = false;
        _miniGame.EnableCloseGameBlocker(false);
    }
}
