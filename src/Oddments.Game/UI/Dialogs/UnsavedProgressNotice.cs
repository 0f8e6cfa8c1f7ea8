namespace Oddments.UI.Dialogs;

/// <summary>
/// Tells the player when their progress stops reaching the disk (a full disk, a folder the game may not write to), at
/// once and once: a later find that is refused too says nothing more, unless a save got through in between. The game
/// plays on from memory meanwhile, and the store tries each refused write again with the next.
/// </summary>
public sealed class UnsavedProgressNotice : Component
{
    private GameGeneralTexts texts = null!;
    private bool isTold;

    [Inject]
    public void Construct(GameGeneralTexts generalTexts) => texts = generalTexts;

    protected override void Update()
    {
        if (World.Current.Host.Store.IsKept)
            isTold = false;
        else if (!isTold)
        {
            isTold = true;
            Log.Warning("The player is told that their progress is not being saved.");
            DialogsManager.ShowErrorDialog(texts.progressNotKeptText);
        }
    }
}
