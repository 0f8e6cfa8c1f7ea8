/*
 * Runs the pill-sheet puzzle: the popped pockets are kept in one 3 by 2 grid, and the front and
 * back are two nodes that a swipe swaps. Popping a tablet only marks its cell; the grid is
 * compared with the wanted pattern when the front is swiped away, and a match brings out the
 * reward and the win animation. Skip reaches the same end without looking at the grid, and Restart
 * empties it. Start does the subscribing, so pills, swipes and the skip and restart events do
 * nothing here before it has run.
 */
namespace Oddments.Locations.Pharmacy;

/// <summary>
/// A blister pack with a front and a back. Pills pop out of the front; turned over, the back shows the empty pockets,
/// and with exactly the prescribed two popped it shows the reward.
/// </summary>
public sealed class TabletMedecineControl : Component
{
    private const float HalfTurn = 0.1f;

    public required ItemDefSwipe _medecineFront;
    public required ItemDefSwipe _medecineBack;
    public required ItemDefClick FF_Medecine;
    public required MiniGameUI _miniGameUI;
    /// <summary>
    /// Restart walks this array and the back one with a single index, so the back needs at least as
    /// many entries. Elsewhere cells are found through TabletI and TabletJ, which must stay within
    /// 0 to 2 and 0 to 1.
    /// </summary>
    public required MedecineTablet[] _medecineTablets;
    public required MedecineTablet[] _medecineTabletsBack;
    public required Sprite _medecinePopedOut;
    public required Sprite _medecinePopedOutBack;
    public Color _popedOutColor = Color.Hex("#b9d8cc");
    public required MiniGame _miniGame;

    private readonly bool[,] _state = new bool[3, 2];
    /// <summary>
    /// Only cells [1, 1] and [2, 0] are to be popped.
    /// </summary>
    private readonly bool[,] _winState =
    {
        { false, false },
        { false, true },
        { true, false },
    };
    private bool _isMinigameDialogShown;

    public bool IsPopped(int i, int j) => _state[i, j];

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        _miniGame.ShowNarrative(
            _miniGame.CurrentLocation.LocText<TextData_Pharmacy>().PillSheetMinigame.ConvertToNarrative()
        );
    }

    public void Restart()
    {
        Array.Clear(_state);
        for (var i = 0; i < _medecineTablets.Length; i++)
        {
            var front = _medecineTablets[i];
            front.EnableInteraction(true);
            front.sr.Sprite = front.OriginalSprite;
            var back = _medecineTabletsBack[i];
            back.sr.Sprite = back.OriginalSprite;
            back.sr.Color = Color.White;
        }
    }

    public void Skip()
    {
        _medecineFront.Node.SetActive(false);
        _medecineBack.Node.SetActive(false);
        FF_Medecine.sr.Enabled = true;
        FF_Medecine.Node.SetActive(true);

        // A skip ends like a win, after which the reward can be taken.
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    protected override void Start()
    {
        foreach (var tablet in _medecineTablets)
            tablet.OnActionFinishedCallback += () => TabletPopped(tablet);
        _medecineFront.OnActionFinishedCallback += FrontSwiped;
        _medecineBack.OnActionFinishedCallback += BackSwiped;
        _miniGameUI.OnSkipClicked += Skip;
        _miniGameUI.OnRestartClicked += Restart;
    }

    private void TabletPopped(MedecineTablet tablet)
    {
        tablet.sr.Sprite = _medecinePopedOut;
        _state[tablet.TabletI, tablet.TabletJ] = true;
    }

    private void FrontSwiped()
    {
        var (front, back) = (_medecineFront.Node, _medecineBack.Node);
        back.LocalScale = new(0, 1, 1);
        // X shrinks to 0 in 0.1 s, the nodes swap while edge-on, and the back opens to -1 in
        // another 0.1 s, so it is seen mirrored.
        front
            .ScaleTo(new Vector3(0, 1, 1), HalfTurn)
            .Then(() =>
            {
                front.SetActive(false);
                back.SetActive(true);
                back.ScaleTo(new Vector3(-1, 1, 1), HalfTurn);
            });

        // Painted at once, before the turn reaches the back, so the pockets are right when it
        // appears.
        foreach (var pocket in _medecineTabletsBack)
        {
            var isEmpty = _state[pocket.TabletI, pocket.TabletJ];
            pocket.sr.Sprite = isEmpty ? _medecinePopedOutBack : pocket.OriginalSprite;
            pocket.sr.Color = isEmpty ? _popedOutColor : Color.White;
        }

        if (IsWinState())
        {
            FF_Medecine.Node.SetActive(true);

            // The reward is out, and the skip has nothing left to buy.
            _miniGame.PlayMiniGameWinAnimation(null, true);
        }
    }

    private void BackSwiped()
    {
        var (front, back) = (_medecineFront.Node, _medecineBack.Node);
        front.LocalScale = new(0, 1, 1);
        back.ScaleTo(new Vector3(0, 1, 1), HalfTurn)
            .Then(() =>
            {
                back.SetActive(false);
                front.SetActive(true);
                front.ScaleTo(new Vector3(1, 1, 1), HalfTurn);
            });
    }

    /// <summary>
    /// Needs an exact match: an extra popped pill, say [0, 0], fails on the first comparison, and
    /// as only Restart clears cells the pattern cannot match again until it runs.
    /// </summary>
    private bool IsWinState()
    {
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 2; j++)
            if (_state[i, j] != _winState[i, j])
                return false;
        return true;
    }
}
