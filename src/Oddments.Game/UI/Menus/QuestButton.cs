namespace Oddments.UI.Menus;

/// <summary>
/// A button that leads to a side quest's map. Until the quest is unlocked it is grey, and a tap only makes it shake its
/// head with a soft no.
/// </summary>
public sealed class QuestButton : Component
{
    private const float RefusalReach = 14 / View.PixelsPerUnit;
    private const float RefusalTime = 0.4f;

    public required GamePartType questType;
    public required Button button;
    public Node? activeEventPanel;

    /// <summary>Shown once the quest is finished.</summary>
    public Node? markIcon;

    private GameConfig _gameConfig = null!;
    private Tween? refusal;

    public GamePartType QuestType => questType;

    public static bool IsUnlocked(PartInfo quest) => DataManager.IsLocationCompleted(quest.chapterAvailableLocation);

    [Inject]
    public void Constr(GameConfig gameConfig) => _gameConfig = gameConfig;

    public void HighlightEventPanel(bool enable) => activeEventPanel?.SetActive(enable);

    protected override void Start() => button.Refused += Refuse;

    protected override void OnEnable()
    {
        var quest = _gameConfig.GetPartInfo(questType)!;
        button.Interactable = IsUnlocked(quest);
        markIcon?.SetActive(DataManager.IsLocationCompleted(quest.endLocation));
    }

    // Whatever hides the button mid-shake, it comes back in its place.
    protected override void OnDisable() => refusal?.Complete();

    private void Refuse()
    {
        // A tap during the shake would make it shake about a point off its place.
        if (refusal?.IsActive == true)
            return;
        refusal = button.Node.PunchPosition(new Vector3(RefusalReach, 0, 0), RefusalTime);
        SoundManager.shared?.PlayUISound(Sounds.Get("ui-denied"));
    }
}
