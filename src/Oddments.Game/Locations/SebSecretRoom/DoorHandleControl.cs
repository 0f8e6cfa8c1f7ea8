namespace Oddments.Locations.SebSecretRoom;

/// <summary>A numbered button around the door's handle.</summary>
public sealed class DoorHandleNumber : ItemDefClick
{
    public int _number;

    /// <summary>The ring that flashes round it; unless set, its own picture.</summary>
    public SpriteRenderer? _flash;

    public int Number => _number;

    public SpriteRenderer Flash => _flash ?? sr;
}

/// <summary>
/// The den's cupboard lock: three numbers in their order turn the handle. A right press moves the lock on by one, a
/// wrong one back by one.
/// </summary>
public sealed class DoorHandleControl : Component
{
    public const float FlashDuration = 0.45f;

    public required MiniGame _miniGame;
    public required DoorHandleNumber[] _handleNumbers;
    public Color _worngNumberColor = Color.White;
    public Color _rightNumberColor = Color.White;
    public required Node _handle;
    public float _targetZRotation;
    public int[] _correctOrder = [First, Second, Third];
    public int _correctOrderIndex;

    /// <summary>The windows that show the numbers set so far, one for each of the combination's.</summary>
    public Label[] _setDigits = [];

    /// <summary>Answers a wrong press beside the windows: the lock slips back a number.</summary>
    public Refusal? _slipsBack;

    /// <summary>What it says at a wrong press: with a number set, that it slips back; with none, only that it is wrong.</summary>
    [Remark]
    public LocalizedString? _slipsBackRemark;

    [Remark]
    public LocalizedString? _wrongFirstRemark;

    /// <summary>The rim of the windows, which flashes with the pressed button.</summary>
    public SpriteRenderer? _setFlash;

    /// <summary>The combination, for the drawing that gives it away.</summary>
    public static IReadOnlyList<int> Combination => [First, Second, Third];

    // Mina's drawing pinned by the cupboard: three balloons, numbered from the lowest to the highest.
    private const int First = 7;
    private const int Second = 2;
    private const int Third = 5;

    public void RegisterOnHanldeButtonClicked(int number)
    {
        var button = _handleNumbers.First(each => each.Number == number);
        var isMatch = number == _correctOrder[_correctOrderIndex];
        var wasSet = _correctOrderIndex > 0;
        SetNumberColor(button.Flash, isMatch ? _rightNumberColor : _worngNumberColor);
        _correctOrderIndex = Math.Clamp(_correctOrderIndex + (isMatch ? 1 : -1), 0, _correctOrder.Length);
        ShowSet();
        if (_setFlash is not null)
            SetNumberColor(_setFlash, isMatch ? _rightNumberColor : _worngNumberColor);
        if (!isMatch && _slipsBack is not null)
        {
            if ((wasSet ? _slipsBackRemark : _wrongFirstRemark) is { } remark)
                _slipsBack.Says(RefusalKind.NotYet, remark);
            _slipsBack.Refuse(RefusalKind.NotYet);
        }
        if (_correctOrderIndex == _correctOrder.Length)
            HandleAnim();
    }

    public void SetNumberColor(SpriteRenderer sprite, Color color)
    {
        sprite.KillTweens();
        sprite.Color = ColorExtensions.WhiteTransperantColor;
        sprite
            .ColorTo(color, FlashDuration)
            .Then(() => sprite.ColorTo(ColorExtensions.WhiteTransperantColor, FlashDuration));
    }

    public void HandleAnim()
    {
        _miniGame.EnableMiniGameInteraction(false);
        _miniGame.UI.EnableInteraction(false);
        _handle
            .RotateLocal(new Vector3(0, 0, _targetZRotation), 1.2f)
            .Then(() => _miniGame.PlayMiniGameWinAnimation(null, true));
    }

    public void Skip()
    {
        _correctOrderIndex = _correctOrder.Length;
        ShowSet();
        HandleAnim();
    }

    /// <summary>Shows in the windows the numbers of the combination matched so far.</summary>
    public void ShowSet()
    {
        for (var i = 0; i < _setDigits.Length; i++)
            _setDigits[i].Text = i < _correctOrderIndex ? _correctOrder[i].ToString() : "";
    }

    protected override void Start()
    {
        var texts = _miniGame.CurrentLocation.LocText<TextData_SebSecretRoom>();
        _miniGame.ShowNarrative(texts.DoorMiniGame.ConvertToNarrative());
        foreach (var button in _handleNumbers)
            button.OnActionFinishedCallback += () => RegisterOnHanldeButtonClicked(button.Number);
        _miniGame.UI.OnSkipClicked += Skip;
    }
}
