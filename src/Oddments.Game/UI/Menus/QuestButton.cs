namespace Oddments.UI.Menus;

/// <summary>A button that leads to a side quest's map. It is grey and deaf until the quest is unlocked.</summary>
public sealed class QuestButton : Component
{
    public required GamePartType questType;
    public required Button button;
    public Node? activeEventPanel;

    /// <summary>Shown once the quest is finished.</summary>
    public Node? markIcon;

    private GameConfig _gameConfig = null!;

    public GamePartType QuestType => questType;

    public static bool IsUnlocked(PartInfo quest) => DataManager.IsLocationCompleted(quest.chapterAvailableLocation);

    [Inject]
    public void Constr(GameConfig gameConfig) => _gameConfig = gameConfig;

    public void HighlightEventPanel(bool enable) => activeEventPanel?.SetActive(enable);

    protected override void OnEnable()
    {
        var quest = _gameConfig.GetPartInfo(questType)!;
        button.Interactable = IsUnlocked(quest);
        markIcon?.SetActive(DataManager.IsLocationCompleted(quest.endLocation));
    }
}
