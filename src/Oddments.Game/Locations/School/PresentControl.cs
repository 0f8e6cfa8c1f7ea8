namespace Oddments.Locations.School;

/// <summary>The class's present for the teacher, shut with a four-wheel code lock; the code is on the abacus.</summary>
public sealed class PresentControl : Component
{
    public static readonly int[] Code = [4, 7, 2, 8];

    public required ItemSafeBase safeItem;
    public required MiniGame miniGame;
    public required MiniGameUI miniGameUI;

    protected override void Start()
    {
        safeItem.SetUp(Code);
        miniGameUI.OnSkipClicked += OnSkipClicked;
    }

    public void OnSkipClicked()
    {
        miniGame.EnableMiniGameInteraction(false);
        safeItem.StartRoutine(safeItem.SolveCodeAnimating());
    }
}
