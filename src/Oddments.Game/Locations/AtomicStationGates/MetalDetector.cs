namespace Oddments.Locations.AtomicStationGates;

/// <summary>
/// Swept over the ground, it beeps and lights up above what is buried, and its needle stands up and its lamp glows
/// amber as it comes near. Let go there, it marks the spot for the shovel.
/// </summary>
public sealed class MetalDetector : ItemDefDrag
{
    private const float BlinkTime = 0.2f;

    /// <summary>How far from the spot it reads warmer, in radii of the spot.</summary>
    private const float NearRadii = 2.5f;

    /// <summary>The ground that it can be swept over.</summary>
    public required Collider _boarder;
    public required Sprite _correctMetalDetector;
    public required Sprite _defaultSprite;

    /// <summary>The detector near what is buried: the needle up, the lamp amber.</summary>
    public required Sprite _nearSprite;
    public required ItemDefDrag _shovel;
    public required Node _cross;
    public required AudioSource _sound;

    private Routine? _activatedRoutine;
    private bool _isInsideArea;
    private Color _crossStartColor;
    private Color _crossEndColor;

    private SpriteRenderer CrossSprite => _cross.Get<SpriteRenderer>();

    public override void Dragged(Vector3 mouseWorldPos)
    {
        var ground = _boarder.Bounds;
        base.Dragged(Vector2.Clamp(mouseWorldPos.XY(), ground.Min, ground.Max).WithZ(mouseWorldPos.Z));
        _isInsideArea = IsInsidePlaceableArea(destPosTransform, placingAreaRadius);
        if (_isInsideArea)
            _activatedRoutine ??= StartRoutine(Beep());
        else
        {
            StopBeeping();
            srs.Sprite = IsInsidePlaceableArea(destPosTransform, placingAreaRadius * NearRadii)
                ? _nearSprite
                : _defaultSprite;
        }
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        // Let go away from the spot, it goes home reading nothing.
        if (_activatedRoutine is null)
            srs.Sprite = _defaultSprite;
    }

    protected override void Start()
    {
        base.Start();
        _crossEndColor = CrossSprite.Color;
        _crossStartColor = _crossEndColor.WithAlpha(0);
        OnActionFinishedCallback += () => StartRoutine(MarkSpot());
    }

    private IEnumerator Beep()
    {
        while (_isInsideArea)
        {
            SoundManager.shared.PlaySound(_sound, _sound.Clip, isLooping: true);
            srs.Sprite = _correctMetalDetector;
            yield return Wait.Seconds(BlinkTime);
            srs.Sprite = _defaultSprite;
            yield return Wait.Seconds(BlinkTime);
        }
    }

    private void StopBeeping()
    {
        if (_activatedRoutine is null)
            return;
        StopRoutine(_activatedRoutine);
        _activatedRoutine = null;
        _sound.Stop();
        srs.Sprite = _defaultSprite;
    }

    private IEnumerator MarkSpot()
    {
        EnableInteraction(false);
        yield return Wait.Seconds(1);

        MoveBackToOriginalPosition();
        StopBeeping();
        _cross.SetActive(true);
        CrossSprite.Color = _crossStartColor;
        CrossSprite.ColorTo(_crossEndColor, 1);
        _shovel.EnableInteraction(true);
    }
}
