namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>Yumi's words around the board: her challenge the first time it is tapped, and her bow when Odile wins.</summary>
public sealed class GomokuDialogHandler : Component
{
    public required MiniGame miniGame;
    public required NarrativeCloud YumiCloudOuter;

    /// <summary>Opens the game; the first tap waits for her challenge.</summary>
    public required Action OpenGame;
    public SceneEvent OnGomokuWinDialogComplete = new();

    private bool _firstClickDialogeShown;

    private Location Location => miniGame.CurrentLocation;

    private TextData_GuestFromTheFuture_2 Texts => Location.LocText<TextData_GuestFromTheFuture_2>();

    public void OnGomokuClicked()
    {
        if (_firstClickDialogeShown)
        {
            OpenGame();
            return;
        }
        _firstClickDialogeShown = true;
        StartRoutine(
            Location.MakeConversation(
                YumiCloudOuter,
                isZidozSpeaksFirst: false,
                OpenGame,
                Texts.clickGomokuFirstTime.ConvertToNarrative()
            )
        );
    }

    public void ShowWinDialog() =>
        StartRoutine(
            Location.MakeConversation(
                YumiCloudOuter,
                isZidozSpeaksFirst: false,
                OnGomokuWinDialogComplete.Raise,
                Texts.ZidozWinsGomokuDialog.ConvertToNarrative()
            )
        );
}
