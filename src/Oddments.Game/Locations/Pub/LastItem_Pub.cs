namespace Oddments.Locations.Pub;

/// <summary>
/// The barman talks, then sets out his game of sticks, which opens; its winner gets the souvenir that ends the visit.
/// </summary>
public sealed class LastItem_Pub : ItemClue
{
    public const string GIVE_STICK_GAME = "give_stick_game";
    public const string IDLE_STICK_GAME = "idle_stick_game";

    public required OIlShotControl _control;
    public required Rig _barmanRobot;
    public required Collider _barmanCollider;

    public override void Activate() => _control.ShowRobotDialogue(OfferGame);

    public void Complete() => CompleteClue(true);

    private void OfferGame()
    {
        _barmanCollider.Enabled = false;
        _barmanRobot.Play(GIVE_STICK_GAME).Completed += _ =>
        {
            _control.SetClueUnlocked();
            _barmanRobot.Play(IDLE_STICK_GAME, loop: true);
            _barmanCollider.Enabled = true;
            // The game he has set out opens at once; a tap on him opens it again once it is closed.
            _control.RobotIsClicked();
        };
    }
}
