/*
 * Hands over the souvenir in stages: ShowDialogeAfterStickMiniGame starts the barman's
 * conversation with GiveSouvenir as its callback, and Clicked later enables the souvenir's
 * renderer and puts the rig back to idle.
 */
namespace Oddments.Locations.Pub;

/// <summary>After the game of sticks the barman speaks again and holds out his souvenir.</summary>
public sealed class SouvenirControl : Component
{
    public required Rig _barmenRobot;
    public required Location _loc;
    public required NarrativeCloud _robotCloud;
    public required ItemDefClick _souvenir;
    public required SpriteRenderer _souvenirRenderer;

    public void ShowDialogeAfterStickMiniGame()
    {
        _barmenRobot.Play("idle", loop: true);
        var line = _loc.LocText<TextData_Pub>().StickMiniGameComplete.ConvertToNarrative();
        StartRoutine(_loc.MakeConversation(_robotCloud, false, false, GiveSouvenir, line));
    }

    public void Clicked()
    {
        _souvenirRenderer.Enabled = true;
        _barmenRobot.Play("idle", loop: true);
    }

    private void GiveSouvenir() =>
        _barmenRobot.Play("give_souvenir").Completed += _ =>
        {
            // Runs once the one-shot gesture completes, so the souvenir's node is activated at its
            // end, not its beginning.
            _barmenRobot.Play("idle_souvenir", loop: true);
            _souvenir.Node.SetActive(true);
        };
}
