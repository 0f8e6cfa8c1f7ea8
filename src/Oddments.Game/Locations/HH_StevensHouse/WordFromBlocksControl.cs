namespace Oddments.Locations.HH_StevensHouse;

/// <summary>Joins the word board to its frame: the skip spells the word, and the win shows the reward at its row.</summary>
public sealed class WordFromBlocksControl : Component
{
    public required WordGame wordGame;
    public required MiniGameUI miniGameUI;
    public required ItemDefClick wordCollect;
    public required Node wordTopPos;
    public required Node wordBottomPos;

    protected override void Start()
    {
        wordGame.OnGameCompleted += OnGameCompleted;
        miniGameUI.OnSkipClicked += OnSkipClicked;
    }

    public void OnSkipClicked()
    {
        wordGame.SolveGame();
        miniGameUI.Node.SetActive(false);
    }

    public void OnGameCompleted(bool isOnTop)
    {
        // The frame's win solves it at once, so the skip is no longer offered for a game already won.
        miniGameUI.Game.PlayMiniGameWinAnimation(null, true);
        wordCollect.Node.SetActive(true);
        wordCollect.Node.Position = (isOnTop ? wordTopPos : wordBottomPos).Position.WithZ(wordCollect.Node.Position.Z);
    }
}
