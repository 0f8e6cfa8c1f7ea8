namespace Oddments.Locations.MastersWorkshop;

/// <summary>
/// The master's puzzle box: two dials, each turned a quarter forward at a tap, and a keyhole. It opens when both dials
/// show their marks while the key rests in the lock. The scroll over the bench shows the marks: the pine on the left,
/// the tortoise on the right.
/// </summary>
public sealed class BoxItemControl : Component
{
    /// <summary>The dials' faces, in the order a forward quarter brings them under the pointer.</summary>
    public enum Mark
    {
        Crane,
        Tortoise,
        Pine,
        Wave,
    }

    public const int WIN_VALUE_LEFT = (int)Mark.Pine;
    public const int WIN_VALUE_RIGHT = (int)Mark.Tortoise;

    public required Node keySwipeOn;
    public required Node keySwipeOff;
    public required ClickCatcher circleLeft;
    public required ClickCatcher circleRight;
    public required Node symbolsLeft;
    public required Node symbolsRight;
    public required Node lid;
    public required Node lidOpened;
    public float rotDur = 0.5f;
    public required MiniGame miniGame;
    public required Step _0_ItemInBoxStepTracker;
    public SceneEvent OnGameOver = new();

    public int leftSymState { get; private set; }
    public int rightSymState { get; private set; }
    public bool isGameOver { get; private set; }

    protected override void Start()
    {
        miniGame.UI.OnSkipClicked += OnSkipClicked;
        circleLeft.OnClicked.Add(OnLeftCircle);
        circleRight.OnClicked.Add(OnRightCircle);
    }

    public void OnLeftCircle() => OnCircleClicked(circleLeft, symbolsLeft, left: true);

    public void OnRightCircle() => OnCircleClicked(circleRight, symbolsRight, left: false);

    private void OnCircleClicked(ClickCatcher circle, Node symbols, bool left)
    {
        if (left)
            leftSymState = (leftSymState + 1) % 4;
        else
            rightSymState = (rightSymState + 1) % 4;
        circle.EnableInteraction(false);
        symbols
            .RotateLocalBy(90, rotDur)
            .Then(() =>
            {
                // Once the box is open, a dial that finishes its turn stays still.
                if (!isGameOver)
                    circle.EnableInteraction(true);
                CheckGameOver();
            });
    }

    public void CheckGameOver()
    {
        if (isGameOver || leftSymState != WIN_VALUE_LEFT || rightSymState != WIN_VALUE_RIGHT)
            return;
        _0_ItemInBoxStepTracker.Complete();
        if (!keySwipeOff.IsActive)
            return;
        isGameOver = true;
        circleLeft.EnableInteraction(false);
        circleRight.EnableInteraction(false);
        OnGameOver.Raise();
    }

    /// <summary>The key goes in and turns; it comes to rest a second later, and the box is tested.</summary>
    public void OnKeyDropped()
    {
        keySwipeOn.SetActive(true);
        keySwipeOff.SetActive(false);
        Tween
            .Delay(this, 0.5f)
            .Then(() =>
            {
                keySwipeOn.SetActive(false);
                keySwipeOff.SetActive(true);
                Tween.Delay(this, 0.5f).Then(CheckGameOver);
            });
    }

    /// <summary>A key that was already in the lock when the visit was left.</summary>
    public void RestoreKey()
    {
        keySwipeOn.SetActive(false);
        keySwipeOff.SetActive(true);
    }

    public void OnKeySwiped() => Tween.Delay(this, 0.15f).Then(CheckGameOver);

    public void MakeLidAnim()
    {
        lid.JumpLocal(lidOpened.LocalPosition, 1, 1).After(0.5f);
        lid.RotateLocal(lidOpened.LocalRotation, 1);
    }

    public void OnSkipClicked() => StartRoutine(Skip());

    private IEnumerator Skip()
    {
        miniGame.EnableMiniGameInteraction(false);
        miniGame.EnableCloseGameBlocker(true);
        circleLeft.EnableInteraction(false);
        circleRight.EnableInteraction(false);
        keySwipeOff.SetActive(false);
        keySwipeOn.SetActive(true);
        yield return Wait.Seconds(0.3f);
        CheckGameOver();
        if (isGameOver)
            yield break;
        while (leftSymState != WIN_VALUE_LEFT)
        {
            yield return Wait.Seconds(rotDur);
            yield return Wait.Seconds(0.1f);
            OnLeftCircle();
        }
        yield return Wait.Seconds(rotDur);
        while (rightSymState != WIN_VALUE_RIGHT)
        {
            yield return Wait.Seconds(0.1f);
            OnRightCircle();
            yield return Wait.Seconds(rotDur);
        }
        keySwipeOff.SetActive(true);
        keySwipeOn.SetActive(false);
        yield return Wait.Seconds(0.5f);
        OnKeySwiped();
        yield return Wait.Seconds(0.3f);
        miniGame.EnableMiniGameInteraction(true);
        miniGame.EnableCloseGameBlocker(false);
    }
}
