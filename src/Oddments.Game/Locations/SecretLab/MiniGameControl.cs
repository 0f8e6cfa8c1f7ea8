/*
 * Start sets up the puzzle at once, with the red light pulsing, and ties its end to Finish. Finish
 * marks the frame solved, shuts the panel, blinks the green light and only then closes the game
 * and makes the lamp clickable. OnSwitcherPanelClicked shows its text on the first click alone.
 */
namespace Oddments.Locations.SecretLab;

/// <summary>The switch box: its wiring puzzle, its two lights, and the lamp over the door that it powers.</summary>
public sealed class MiniGameControl : Component
{
    private const int Blinks = 10;

    public required LinesGame game;
    public required ClickCatcher switchPanel;
    public required ItemDefClick lampSR;
    public required Node greenLightOnGame;
    public required Node redLightOnGame;
    public required SoundInfo bipSound;

    private bool isShowZidozBeforeGame;
    private int bipCounter;

    public void OnSwitcherPanelClicked()
    {
        if (isShowZidozBeforeGame)
            return;
        isShowZidozBeforeGame = true;
        ((LocSecretLab)lampSR.location!).ShowMiniGameText();
    }

    protected override void Start()
    {
        game.Initialize();
        game.StartGame(LinesLevel.SwitchBox());
        game.OnGameFinished += () => StartRoutine(Finish());
        greenLightOnGame.SetActive(false);
        redLightOnGame.SetActive(true).Get<SpriteRenderer>().FadeTo(0.4f, 0.5f).Yoyo();
    }

    private IEnumerator Finish()
    {
        var frame = game.miniGameUI.Game;
        frame.MarkSolved();
        switchPanel.EnableInteraction(false);
        redLightOnGame.SetActive(false);
        yield return greenLightOnGame
            .SetActive(true)
            .Get<SpriteRenderer>()
            .FadeTo(0.3f, 0.15f)
            .Yoyo(Blinks)
            .OnLoop(Bip);
        yield return Wait.Seconds(0.3f);

        frame.CompleteMiniGame();
        game.Node.SetActive(false);
        lampSR.Node.SetActive(true);
        // Set to clear before the fade, so that the lamp pulses between alpha 0 and 1.
        lampSR.sr.Color = Color.White.WithAlpha(0);
        lampSR.sr.FadeTo(1, 0.45f).Yoyo();
        lampSR.EnableInteraction(true);
    }

    private void Bip()
    {
        // Sounds on every second call, starting with the first: ten calls give five bips.
        if (bipCounter++ % 2 == 0)
            SoundManager.PlaySound(bipSound);
    }
}
