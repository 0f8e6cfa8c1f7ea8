/*
 * Waits for the game's OnGameFinished, then in one routine slides the packed box off, completes
 * and hides the mini-game, and swaps the room's open toolbox for the clickable closed one.
 */
namespace Oddments.Locations.Garage;

/// <summary>Takes the packed box away, and has the one in the room rattle itself shut.</summary>
public sealed class ToolboxControl : Component
{
    public required ToolsMiniGame game;
    public required Node toolboxBg;
    public required Node toolboxOpened;
    public required ItemDefClick toolboxClosed;
    public float gameDownPos;
    public required SoundInfo toolsSound;

    protected override void Start() => game.OnGameFinished += () => StartRoutine(CloseBox());

    private IEnumerator CloseBox()
    {
        yield return toolboxBg.MoveLocalY(gameDownPos, 2);
        yield return Wait.Seconds(0.3f);
        game.miniGameUI.Game.CompleteMiniGame();
        game.Node.SetActive(false);

        SoundManager.PlaySound(toolsSound);
        // Tilted first, so that the yoyo swings between -3 and 4, to both sides of upright.
        toolboxOpened.LocalRotation = -3;
        yield return toolboxOpened.RotateTo(4, 0.25f).Eased(Ease.Linear).Yoyo(7);

        toolboxOpened.SetActive(false);
        toolboxClosed.Node.SetActive(true);
        // Straightened once hidden, so the jump from the last tilt is not seen.
        toolboxOpened.LocalRotation = 0;
    }
}
