namespace Oddments.Locations.Pandemic;

/// <summary>Where another jug is held to pour into this one, with the stream that falls from it.</summary>
public sealed class WaterColbaFillPos : Component
{
    public required Node _water;

    public void EnableFill(bool enable) => _water.SetActive(enable);
}

/// <summary>A graduated jug of whole units, lifted by a tap and tipped over another to pour.</summary>
public sealed class WaterColba : ItemDefClick
{
    public const float PourDuration = 0.5f;
    public const float MoveBackDuration = 0.5f;

    public required WaterColbaFillPos WaterColbaFillPos;
    public required Node _water;
    public required CounterSlot _counterSlot;
    public required Node _counterPlate;
    public required ItemDefClick _findableImitation;
    public required ItemDefClick FF_4;
    public int _capacity;
    public int _currentWaterValue;
    public float _waterScalePerSlot = 0.125f;
    public AudioClip? _pouringSound;

    /// <summary>The findable was shown and taken from this jug.</summary>
    public Action? OnFindableCollected;

    /// <summary>After a pour, once it stands on the bench again.</summary>
    public Action? OnPourReturned;

    private bool _isFindableCollected;
    private bool _isHeld;

    /// <summary>Held, it takes no tap, whatever its own click would switch on again.</summary>
    public void Hold(bool held)
    {
        _isHeld = held;
        EnableInteraction(!held);
    }

    public override void EnableInteraction(bool isEnabled) => base.EnableInteraction(isEnabled && !_isHeld);

    public int Capacity => _capacity;
    public int CurrentWaterValue => _currentWaterValue;

    public void SetWaterValue(int value, Action? OnComplete)
    {
        _currentWaterValue = value;
        _water.KillTweens();
        _water.ScaleY(_waterScalePerSlot * value, 1).Then(OnComplete);
    }

    /// <summary>Tips this jug over another and pours the amount; reports once it has begun its way back.</summary>
    public void FillFromBottle(WaterColba colbaToFill, int waterVelueToFill, Action? OnFillComplete)
    {
        Node.KillTweens();
        Node.MoveTo(colbaToFill.WaterColbaFillPos.Node.Position.XY(), PourDuration);
        SetUpCounterSlot(0, 0.3f);
        Node.RotateLocal(new Vector3(0, 0, 90), PourDuration)
            .Then(() =>
            {
                SoundManager.PlaySound(_pouringSound, 1);
                colbaToFill.EnableFillWater(true);
                colbaToFill.SetWaterValue(colbaToFill.CurrentWaterValue + waterVelueToFill, null);
                colbaToFill.SetUpCounterSlot(colbaToFill.CurrentWaterValue, 1);
                SetWaterValue(
                    _currentWaterValue - waterVelueToFill,
                    () =>
                    {
                        colbaToFill.EnableFillWater(false);
                        MoveBackToOriginalPosition(
                            MoveBackDuration,
                            () =>
                            {
                                SetUpCounterSlot(_currentWaterValue, 0.3f);
                                OnPourReturned?.Invoke();
                            }
                        );
                        OnFillComplete?.Invoke();
                    }
                );
            });
    }

    /// <summary>The counter rolls to the amount, and its plate rides down the jug as the water rises.</summary>
    public void SetUpCounterSlot(int value, float duration)
    {
        _counterSlot.ShowNumber(value, duration);
        var t = Math.Clamp(1 - value / 8f, 0, 1);
        _counterPlate.KillTweens();
        _counterPlate.MoveLocalY(12 + 0.6f * t, duration);
    }

    public void MoveBackToOriginalPosition(float moveBackDuration, Action? OnComplete)
    {
        Node.MoveLocal(originLocPos, moveBackDuration).Then(OnComplete);
        Node.RotateLocal(originLocRotationEuler, moveBackDuration);
    }

    public void EnableFillWater(bool enable) => WaterColbaFillPos.EnableFill(enable);

    /// <summary>The tablet floats in sight only while the jug holds the goal, and once taken it is gone.</summary>
    public void EnableFindableImitation(bool enable)
    {
        var shown = enable && !_isFindableCollected;
        _findableImitation.EnableInteraction(shown);
        _findableImitation.Node.SetActive(shown);
    }

    /// <summary>Shows and takes the findable as a click on the imitation would.</summary>
    public void CollectFindable() => ShowFindable();

    protected override void Start()
    {
        base.Start();
        _findableImitation.OnActionFinishedCallback += ShowFindable;
    }

    private void ShowFindable()
    {
        if (_isFindableCollected)
            return;
        _isFindableCollected = true;
        // Its click switches it on again after this, unless told otherwise.
        _findableImitation.SetDisableInteractionAtFinish(true);
        // The findable takes the place of the tablet that floated in the water.
        FF_4.Node.Position = _findableImitation.Node.Position.WithZ(FF_4.Node.Position.Z);
        _findableImitation.Node.SetActive(false);
        FF_4.Node.SetActive(true);
        FF_4.clicked();
        OnFindableCollected?.Invoke();
    }
}
