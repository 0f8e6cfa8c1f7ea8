namespace Oddments.Locations.TheAgeMirror;

/// <summary>
/// The horseshoe magnet. Held over the crack in the floor it hums and draws the key up towards the light; taken away
/// it lets go, and the key waits where it stopped for the next try. Once up, the key can be taken.
/// </summary>
public sealed class MagnetDrag : ItemDefDrag
{
    public required SpriteRenderer[] _waves;
    public required SoundPlayActionUtility _wavesSound;
    public required ItemDefClick _bolt;
    public Vector2 _boltTargetPos;
    public float _magnetHoldTargetDuration = 2;

    private Routine? _magnetEffect;
    private float _magnetCurrentHoldTargetDuration;
    private Vector3 boltOrigin;
    private bool boltOriginKnown;

    /// <summary>Raised when the key has come all the way up.</summary>
    public SceneEvent OnPulled = new();

    public bool IsPulling => _magnetEffect is not null;

    public float PulledSeconds => _magnetCurrentHoldTargetDuration;

    /// <summary>The key has arrived, and the magnet no longer moves it.</summary>
    public bool IsPulled => _magnetCurrentHoldTargetDuration > _magnetHoldTargetDuration;

    public override void Dragged(Vector3 mouseWorldPos)
    {
        base.Dragged(mouseWorldPos);
        if (!_bolt.Node.IsActiveInHierarchy || IsPulled)
            return;
        var inside = IsInsidePlaceableArea(destPosTransform, placingAreaRadius);
        if (inside && _magnetEffect is null)
        {
            _wavesSound.PlayClip();
            _magnetEffect = StartRoutine(Pull());
        }
        else if (!inside && _magnetEffect is not null)
            StopEffect();
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        StopEffect();
    }

    private IEnumerator Pull()
    {
        if (!boltOriginKnown)
            (boltOrigin, boltOriginKnown) = (_bolt.Node.LocalPosition, true);
        foreach (var wave in _waves)
            wave.Node.SetActive(true);
        _wavesSound.PlayClip();
        while (_magnetCurrentHoldTargetDuration <= _magnetHoldTargetDuration)
        {
            _magnetCurrentHoldTargetDuration += Time.Delta;
            var share = Math.Clamp(_magnetCurrentHoldTargetDuration / _magnetHoldTargetDuration, 0, 1);
            _bolt.Node.LocalPosition = Vector2.Lerp(boltOrigin.XY(), _boltTargetPos, share).WithZ(0);
            yield return null;
        }
        _bolt.Node.LocalPosition = _boltTargetPos.WithZ(0);
        _bolt.EnableInteraction(true);
        _magnetEffect = null;
        StopEffect();
        OnPulled.Raise();
    }

    private void StopEffect()
    {
        _wavesSound.StopClip();
        StopRoutine(_magnetEffect);
        _magnetEffect = null;
        foreach (var wave in _waves)
            wave.Node.SetActive(false);
    }
}
