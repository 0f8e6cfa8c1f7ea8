namespace Oddments.Locations.SebSecretRoom;

/// <summary>
/// A sheet of paper that catches fire at the candle. Burning, it lights the oil lamp once the flask has been tipped;
/// let go, it burns away and lies back in its place, unlit. The flask poured into the lit lamp shows the lamp's find.
/// </summary>
public sealed class ListForCandle : ItemDefDrag
{
    public const string MatchIdle = "match idle";
    public const string MatchLight = "match light";

    public required Collider _candleLight;
    public required Collider _oilCan;
    public required SpriteRenderer _darkList;
    public required Node _endPoint;
    public required Rig[] _lights;
    public required Rig _oilCanLight;
    public required ItemDefSwipe _colbaSwipable;
    public required ItemDefDrag _colbaDragable;
    public required Vector3[] _swipableColbaPath;
    public required Findable FF_OilCan;
    public AudioClip? _burnSound;
    public required HintStepTracker _step;
    public Action? OnOilCanLightTurnedOn;

    /// <summary>The burning tip came to the lamp while the flask still stands upright, so the lamp did not light.</summary>
    public Action? OnLampNotReady;

    /// <summary>The sheet was let go; true when it was burning and burnt away.</summary>
    public Action<bool>? OnLetGo;

    /// <summary>What it says when let go: once the lamp is lit, burnt away, or let go unlit.</summary>
    [Remark]
    public LocalizedString? _doneRemark;

    [Remark]
    public LocalizedString? _burntRemark;

    [Remark]
    public LocalizedString? _unlitRemark;

    private bool _isTipAtLamp;

    private bool _isOilColbaSwiped;
    private bool _isLightOn;

    public bool IsOilCanLightOn { get; set; }

    public bool IsLightOn => _isLightOn;

    public void TurnOnTheListLight()
    {
        if (_isLightOn)
            return;
        _isLightOn = true;
        _darkList.Node.SetActive(true);
        srs.FadeTo(0, 1);
        _darkList.FadeTo(1, 1);
        foreach (var light in _lights)
            Ignite(light);
        SoundManager.PlaySound(_burnSound, 1);
    }

    public override void TouchDown()
    {
        base.TouchDown();
        srs.Enabled = true;
    }

    public override void Dragged(Vector3 point)
    {
        base.Dragged(point);
        var tip = _endPoint.Position.XY();
        if (!_isLightOn && _candleLight.Contains(tip))
        {
            TurnOnTheListLight();
            return;
        }
        var isAtLamp = _oilCan.Contains(tip);
        var hasArrived = isAtLamp && !_isTipAtLamp;
        _isTipAtLamp = isAtLamp;
        if (hasArrived && _isLightOn && !IsOilCanLightOn && !_isOilColbaSwiped)
            OnLampNotReady?.Invoke();
        if (_isOilColbaSwiped && !IsOilCanLightOn && _isLightOn && isAtLamp)
        {
            _step.CompleteStep();
            Ignite(_oilCanLight);
            IsOilCanLightOn = true;
            SoundManager.PlaySound(_burnSound, 1);
            OnOilCanLightTurnedOn?.Invoke();
        }
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        _darkList.Color = ColorExtensions.WhiteTransperantColor;
        AdditionalConditionForPlacing += () => _isLightOn;
        _colbaSwipable.OnActionFinishedCallback += FlaskTipped;
        _colbaDragable.OnActionFinishedCallback += FlaskPlaced;
    }

    protected override void TouchUpOutsideDestPlace()
    {
        OnLetGo?.Invoke(_isLightOn);
        _isTipAtLamp = false;
        EnableInteraction(false);
        Node.ScaleTo(0, 0.3f)
            .Then(() =>
            {
                _darkList.KillTweens();
                srs.KillTweens();
                Node.LocalScale = originScale.WithZ(1);

                // A fresh sheet lies in its place, in sight: hidden until touched, nobody would know to touch it.
                srs.Color = Color.White;
                _darkList.Color = ColorExtensions.WhiteTransperantColor;
                _darkList.Node.SetActive(false);
                base.TouchUpOutsideDestPlace();
                foreach (var light in _lights)
                    light.Node.SetActive(false);
                _isLightOn = false;
                EnableInteraction(true);
            });
    }

    private static void Ignite(Rig flame)
    {
        flame.Node.SetActive(true);
        flame.Play(MatchLight);
        flame.Queue(MatchIdle, loop: true);
    }

    private void FlaskTipped()
    {
        _isOilColbaSwiped = true;
        _colbaSwipable
            .Node.FollowLocalPath(_swipableColbaPath, 0.5f, PathShape.CatmullRom)
            .Then(() =>
            {
                _colbaDragable.Node.Position = _colbaDragable.originPos;
                _colbaDragable.Node.SetActive(true);
                _colbaSwipable.Node.SetActive(false);
            });
    }

    private void FlaskPlaced()
    {
        _isOilColbaSwiped = false;
        _colbaSwipable.Node.Position = _colbaSwipable.originPos;
        _colbaSwipable.Node.LocalEuler = _colbaSwipable.originLocRotationEuler;
        _colbaSwipable.Node.SetActive(true);
        _colbaSwipable.EnableInteraction(!IsOilCanLightOn);
        if (!IsOilCanLightOn)
            return;
        foreach (var renderer in _oilCanLight.Node.FindAll<Renderer>())
            renderer.MaskInteraction = MaskInteraction.Inside;
        FF_OilCan.Node.SetActive(true);
    }
}
