/*
 * Runs the barman's two trades. Each placed bolt calls BoltPlaced, and the second one brings the
 * cocktail; until both are in, a tap or a misplaced bolt shows a cloud of what is missing. Once
 * SetClueUnlocked has been called, RobotIsClicked opens the stick game instead of the cloud.
 */
namespace Oddments.Locations.Pub;

/// <summary>The barman: two bolts buy an oil cocktail, and after the talk a tap on him sets out the game of sticks.</summary>
public sealed class OIlShotControl : Component
{
    private const float CloudSeconds = 3;

    public required Node _cloud;

    /// <summary>The bolts drawn in the cloud: it shows as many as are still to come.</summary>
    public Node[] _cloudBolts = [];
    public required ItemDefDrag _boltBackpack;
    public required ItemDefDrag _boltTable;
    public required Node _cocktail;
    public required Node _minigame;
    public required Rig _barmenRobot;
    public required NarrativeCloud _robotCloud;
    public required Location _loc;
    public required SoundPlayActionUtility _shakerSound;

    private bool _isClueUnlocked;

    public bool IsClueUnlocked => _isClueUnlocked;

    public void SetClueUnlocked() => _isClueUnlocked = true;

    public void ShowRobotDialogue(Action onComplete)
    {
        var line = _loc.LocText<TextData_Pub>().BeforeClueDialogue.ConvertToNarrative();
        StartRoutine(_loc.MakeConversation(_robotCloud, false, false, onComplete, line));
    }

    public void RobotIsClicked()
    {
        Log.Info($"isCLicked {(_isClueUnlocked ? "True" : "False")}");
        if (_isClueUnlocked)
            _minigame.SetActive(true);
        else
            ShowCloud();
    }

    public void ShowCloud()
    {
        // Ends an earlier countdown first; left running, it would hide the cloud before the new
        // three seconds were up.
        StopAllRoutines();
        if (_boltBackpack.IsPlaced && _boltTable.IsPlaced)
            return;
        StartRoutine(CloudForAWhile());
    }

    public void BoltPlaced()
    {
        // Runs once for each bolt, in either order: the first gets only the short thanks below,
        // the second finds both placed and starts the shaking, the serving and then the cocktail.
        if (_boltBackpack.IsPlaced && _boltTable.IsPlaced)
        {
            _shakerSound.PlayClip();
            _barmenRobot.Play("shaking").Completed += _ =>
                _barmenRobot.Play("serve_coctail").Completed += _ =>
                {
                    _cocktail.SetActive(true);
                    _barmenRobot.Play("idle", loop: true);
                };
        }
        else
            _barmenRobot.Play("give_screw").Completed += _ => _barmenRobot.Play("idle", loop: true);
    }

    private IEnumerator CloudForAWhile()
    {
        // With one bolt placed, missing is 1: the drawing at index 0 shows and the one at index 1
        // is hidden.
        var missing = (_boltBackpack.IsPlaced ? 0 : 1) + (_boltTable.IsPlaced ? 0 : 1);
        for (var i = 0; i < _cloudBolts.Length; i++)
            _cloudBolts[i].SetActive(i < missing);
        _cloud.SetActive(true);
        yield return Wait.Seconds(CloudSeconds);
        _cloud.SetActive(false);
    }
}
