/*
 * Turns drags on the crown into motion of the hands and of a strip of three consecutive days.
 * WatchNail raises OnNailRotateing for each drag step; HandleNailRotating moves the strip, and
 * AdjustDate steps the dates when it reaches either end, then has CheckForWin decide whether the
 * 25th is offered. Start saves the strip's resting position, which the other steps measure from,
 * so it must run before the strip moves. Skip takes the same path with tweens in place of drags.
 */
namespace Oddments.Locations.Kitchen;

public enum NailState
{
    None = 0,
    TimeAdjust = 1,
    DateAdjust = 2,
}

/// <summary>
/// Odile's wrist watch. Turning the crown turns the hands, and every whole day of them rolls the date strip on by one;
/// the 25th can be taken only while it stands in the window. It starts on the 23rd.
/// </summary>
public sealed class WatchControl : Component
{
    public const float SkipHandsSeconds = 5;
    public const float SkipStripSeconds = 2.5f;
    private const float Tolerance = 0.25f;

    public required MiniGame _miniGame;
    public required ItemDefClick FF_25;
    public required WatchNail _watchNail;
    public NailState _currentNailState = NailState.TimeAdjust;
    public required Node _hourArrow;
    public required Node _minuteArrow;
    public required Node _dateNumbersParent;
    public required Label[] _dateNumbers;
    public float _dateNumbersTopPos = 1;
    public float _dateNumbersBottomPos = -1;
    /// <summary>
    /// Degrees of the minute hand per unit dragged. A whole day is 24 turns, 8640 degrees, and so
    /// takes 4.8 units. The minus sign makes an upward drag send the strip to its top, which steps
    /// the date forward.
    /// </summary>
    public float _timeAdjustMultyplier = -1800;
    public int[] _initialDateState = [22, 23, 24];
    public int[] _currentDateState = [];
    public float _arrowsRotation;
    /// <summary>
    /// Carries over from one drag to the next, so a day can be turned in several short ones; a
    /// whole day or Restart sets it back to 0.
    /// </summary>
    public float _arrowsRoatationSinceTouchedDownOnNail;
    public Vector2 _dateNumbersParentInitialPos;

    protected override void Start()
    {
        _watchNail.OnNailRotateing += HandleNailRotating;
        _dateNumbersParentInitialPos = _dateNumbersParent.LocalPosition.XY();
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
        // A copy, because StepForward and StepBack write into the array in place and Restart needs
        // the first dates intact.
        _currentDateState = [.. _initialDateState];
        RefreshLabels();
    }

    private float StripHeight
    {
        get => _dateNumbersParent.LocalPosition.Y;
        set => _dateNumbersParent.LocalPosition = _dateNumbersParent.LocalPosition with { Y = value };
    }

    public void HandleNailRotating(float delta)
    {
        switch (_currentNailState)
        {
            case NailState.TimeAdjust:
                var d = _timeAdjustMultyplier * delta;
                _arrowsRotation += d;
                _arrowsRoatationSinceTouchedDownOnNail += d;
                _hourArrow.LocalRotation = _arrowsRotation / 12;
                _minuteArrow.LocalRotation = _arrowsRotation;
                var accumulated = _arrowsRoatationSinceTouchedDownOnNail;
                // The share of a day turned: 8640 degrees give 8640 / 12 / 720 = 1, and 4320 give
                // 0.5, halfway to the strip's end. Anything beyond a whole day is dropped below,
                // so one drag step changes the date by one at most.
                var f = MathF.Abs(accumulated) / 12 / 720;
                var target = accumulated > 0 ? _dateNumbersBottomPos : _dateNumbersTopPos;
                var initial = _dateNumbersParentInitialPos.Y;
                if (f > 1)
                {
                    StripHeight = target;
                    _arrowsRoatationSinceTouchedDownOnNail = 0;
                }
                else
                {
                    StripHeight = initial + f * (target - initial);
                    if (f == 1)
                        _arrowsRoatationSinceTouchedDownOnNail = 0;
                }
                AdjustDate();
                break;
            case NailState.DateAdjust:
                AdjustDate();
                StripHeight += delta;
                break;
        }
    }

    public void AdjustDate()
    {
        // The strip returns to rest as the dates shift, or the next call would find it at the end
        // and step again. CheckForWin comes last, to judge the new dates and the new height
        // together.
        if (StripHeight <= _dateNumbersBottomPos)
        {
            StripHeight = _dateNumbersParentInitialPos.Y;
            StepBack();
        }
        else if (StripHeight >= _dateNumbersTopPos)
        {
            StripHeight = _dateNumbersParentInitialPos.Y;
            StepForward();
        }
        CheckForWin();
    }

    public void StepForward()
    {
        var s = _currentDateState;
        // Days run in a ring of 31: 29, 30, 31 becomes 30, 31, 1, and then 31, 1, 2. The right
        // side is read in full before anything is written, so the shift loses no value.
        if (s[2] == 31)
            (s[0], s[1], s[2]) = (30, 31, 1);
        else
            (s[0], s[1], s[2]) = (s[1], s[2], s[2] + 1);
        RefreshLabels();
    }

    public void StepBack()
    {
        var s = _currentDateState;
        if (s[0] == 1)
            (s[0], s[1], s[2]) = (31, 1, 2);
        else
            (s[0], s[1], s[2]) = (s[0] - 1, s[0], s[1]);
        RefreshLabels();
    }

    public void CheckForWin()
    {
        var s = _currentDateState;
        var height = StripHeight;
        // The middle number counts within 0.25 of rest. The last one counts near height 1, so with
        // 23, 24, 25 on the strip a height of 0.75 is enough, before the date has stepped.
        var shown =
            (s[1] == 25 && MathF.Abs(height - _dateNumbersParentInitialPos.Y) <= Tolerance)
            || ((s[0] == 25 || s[2] == 25) && MathF.Abs(height - 1) <= Tolerance);
        FF_25.EnableInteraction(shown);
        FF_25.Node.SetActive(shown);
        // The frame learns of it at once, so that no skip is sold for a date already set.
        if (shown)
            _miniGame.CompleteMiniGame();
    }

    public void Restart()
    {
        _currentDateState = [.. _initialDateState];
        _watchNail.Restart();
        _arrowsRotation = _arrowsRoatationSinceTouchedDownOnNail = 0;
        _hourArrow.LocalRotation = _minuteArrow.LocalRotation = 0;
        _dateNumbersParent.LocalPosition = _dateNumbersParentInitialPos.WithZ(_dateNumbersParent.LocalPosition.Z);
        RefreshLabels();
    }

    public void Skip()
    {
        // The two strip moves below step the date forward twice, 23 to 25, so the dates must first
        // be back at their start.
        Restart();
        _watchNail.Open();
        _miniGame.EnableMiniGameInteraction(false);
        _watchNail.EnableInteraction(false);
        _hourArrow.RotateLocalBy(-720, SkipHandsSeconds);
        _minuteArrow.RotateLocalBy(-8640, SkipHandsSeconds);
        _dateNumbersParent
            .MoveLocalY(_dateNumbersTopPos, SkipStripSeconds)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                AdjustDate();
                _dateNumbersParent
                    .MoveLocalY(_dateNumbersTopPos, SkipStripSeconds)
                    .Then(() =>
                    {
                        _miniGame.EnableMiniGameInteraction(true);
                        // Ends like a win: the 25th stands in the window, and the frame is told of it.
                        AdjustDate();
                    });
            });
    }

    private void RefreshLabels()
    {
        for (var i = 0; i < _dateNumbers.Length; i++)
            _dateNumbers[i].Text = _currentDateState[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
