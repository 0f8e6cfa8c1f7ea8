/*
 * Makes the way into the preparation usable: EnableClue blinks the marker and lets it be clicked,
 * and ShowMinigameText gives the introduction the first time it is called.
 */
namespace Oddments.Locations.Pharmacy;

/// <summary>The counter's mortar that blinks when the search is done, and from then on opens the preparation.</summary>
public sealed class MedecineShopControl : Component
{
    private const float BlinkTime = 0.4f;

    public required ItemDefClick _clueBlack;
    public required MiniGame _miniGame;

    private bool _isMinigameDialogShown;

    public void EnableClue()
    {
        StartRoutine(Blink());
        _clueBlack.EnableInteraction(true);
    }

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        _miniGame.ShowNarrative(
            _miniGame.CurrentLocation.LocText<TextData_Pharmacy>().MedicinePrepMinigame.ConvertToNarrative()
        );
    }

    /// <summary>
    /// Goes off and on twice in 1.6 seconds. The marker ends active but fully transparent, so it is
    /// no longer seen and its node is still there to be clicked.
    /// </summary>
    private IEnumerator Blink()
    {
        var marker = _clueBlack.Node;
        marker.SetActive(false);
        yield return Wait.Seconds(BlinkTime);
        marker.SetActive(true);
        yield return Wait.Seconds(BlinkTime);
        marker.SetActive(false);
        yield return Wait.Seconds(BlinkTime);
        marker.SetActive(true);
        yield return Wait.Seconds(BlinkTime);
        _clueBlack.sr.Color = Color.White.WithAlpha(0);
    }
}
