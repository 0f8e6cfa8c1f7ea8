/*
 * Shows one of the heart pictures according to the player's missed hits, and plays the effect for
 * a blow that got through. After Init subscribes, each miss refreshes the hearts by itself, while
 * the flash runs only when ShowMissedHitScreen is called. Restart redraws from the player's count,
 * so that count must be reset first.
 */
namespace Oddments.Locations.Bridge;

/// <summary>
/// The fight's hearts, the red flash and shake of a blow that gets through, and the game-over card with its play-again
/// button.
/// </summary>
public sealed class GameUI : Component
{
    public required Node[] heartsState;
    public required Player player;
    public required Renderer redScreen;
    public required Renderer capillaries;
    public required Node gameOverScreen;
    public Action? OnRestartClicked;

    public void Init()
    {
        player.OnHitMissed += OnHitMissed;
        UpdateUI();
    }

    public void UpdateUI()
    {
        foreach (var heart in heartsState)
            heart.SetActive(false);
        // The index is the number of misses, held at the last picture: with three pictures, 0, 1
        // and 2 misses show entries 0, 1 and 2, and a third miss still shows entry 2.
        heartsState[Math.Min(player.MissedHits, heartsState.Length - 1)].SetActive(true);
    }

    public void Restart() => UpdateUI();

    public void OnHitMissed() => UpdateUI();

    public void ShowMissedHitScreen(bool isDied, Action? onComplete) => StartRoutine(ShowEffect(isDied, onComplete));

    public void OnPlayAgainClicked() => OnRestartClicked?.Invoke();

    public IEnumerator ShowEffect(bool isDied, Action? onComplete)
    {
        yield return Wait.Seconds(0.6f);

        Node.Parent!.ShakePosition(new Vector3(0.3f, 0, 0), 1.5f, 6, 90);
        redScreen.Node.SetActive(true);
        redScreen.Alpha = 0;
        redScreen.FadeTo(1, 0.5f).Eased(Ease.Linear);
        capillaries.Node.ShakeRotation(new Vector3(0, 0, 5), 1, 6, 90).Eased(Ease.Linear);
        capillaries.Alpha = 0;
        yield return capillaries.FadeTo(1, 1).Eased(Ease.Linear);

        if (isDied)
        {
            gameOverScreen.SetActive(true);
            Log.Info($"player.IsDied: {player.IsDied}");
            // The card stays up until the player's count drops below the limit, as RestartPlayer
            // makes it do; only then does the red fade and onComplete run.
            yield return Wait.Until(() => player.MissedHits < Player.MISSED_HIT_TO_DIE);
            gameOverScreen.SetActive(false);
        }

        capillaries.FadeTo(0, 0.5f).Eased(Ease.Linear);
        yield return redScreen.FadeTo(0, 1).Eased(Ease.Linear);
        redScreen.Node.SetActive(false);
        onComplete?.Invoke();
    }
}
