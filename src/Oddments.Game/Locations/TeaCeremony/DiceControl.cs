/*
 * Turns a tap on the cup into two numbers for the nardi board. RollTheDice shuts the game and
 * shakes the cup, then SetValues draws the faces and passes them to NardiController. The cup's
 * click stays off until the controller calls ResetDiceState, after both moves or on a restart.
 */
namespace Oddments.Locations.TeaCeremony;

/// <summary>The two dice and the bamboo cup they are shaken in.</summary>
public sealed class DiceControl : Component
{
    public const float ShakeSeconds = 0.9f;

    public required MiniGame _minigame;
    public required NardiController _controller;
    public required Sprite[] _dicesSprites;
    public required SpriteRenderer _dice1;
    public required SpriteRenderer _dice2;
    public required Node _standingCup;
    public required ItemDefClick _standingCupClick;
    public required Node _bambooCup;
    public required SpriteRenderer[] _cupDices;
    public SoundPlayActionUtility? _rollSound;

    /// <summary>Draws the two faces; tests set it to roll what they need.</summary>
    public Func<(int, int)> Roll = () => (Random.Shared.Next(1, 7), Random.Shared.Next(1, 7));

    private Vector3 _dice1Start;
    private Vector3 _dice2Start;

    protected override void Start()
    {
        _dice1Start = _dice1.Node.Position;
        _dice2Start = _dice2.Node.Position;
    }

    /// <summary>The cup is tapped: the board waits while the cup shakes, and then the dice fall.</summary>
    public void RollTheDice()
    {
        _minigame.EnableMiniGameInteraction(false);
        // The panel is shut too, so that a restart or a skip cannot cut into the shake.
        _minigame.UI.EnableInteraction(false);
        _standingCup.SetActive(false);
        _bambooCup.SetActive(true);
        _rollSound?.PlayClip();
        _bambooCup.ShakeRotation(new Vector3(0, 0, 18), ShakeSeconds, 12).Then(SetValues);
    }

    public void SetValues()
    {
        // Next leaves out its upper bound, so each die gives 1 to 6, and a face's sprite lies one
        // lower: a 6 uses index 5.
        var (a, b) = Roll();
        _bambooCup.SetActive(false);
        // Dice at even places show the first value, those at odd places the second.
        for (var i = 0; i < _cupDices.Length; i++)
            _cupDices[i].Sprite = _dicesSprites[(i % 2 == 0 ? a : b) - 1];
        _dice1.Sprite = _dicesSprites[a - 1];
        _dice2.Sprite = _dicesSprites[b - 1];
        _dice1.Enabled = _dice2.Enabled = true;
        _controller.SetDiciesValues(a, b);
        _standingCup.SetActive(true);
        _standingCupClick.EnableInteraction(false);
        _minigame.EnableMiniGameInteraction(true);
        _minigame.UI.EnableInteraction(true);
    }

    public void ResetDiceState()
    {
        foreach (var die in _cupDices)
        {
            die.Node.SetActive(true);
            die.Enabled = true;
        }
        _standingCupClick.EnableInteraction(true);
        _bambooCup.SetActive(false);
        _standingCup.SetActive(true);
        _dice1.Node.Position = _dice1Start;
        _dice2.Node.Position = _dice2Start;
        // The table dice stay unseen until the next roll gives them faces.
        _dice1.Enabled = _dice2.Enabled = false;
    }
}
