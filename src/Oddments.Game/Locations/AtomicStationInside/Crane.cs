namespace Oddments.Locations.AtomicStationInside;

/// <summary>
/// The overhead crane's trolley, swinging along its rail. A press over the canister picks it up; carrying it, a press
/// over the landing pad sets it down, where it glows and can be taken.
/// </summary>
public sealed class Crane : Component
{
    public const string CanisterCatchAnimName = "CraneCatchCanister";
    public const string CraneLandCanisterAnimName = "CraneLandCanistr";

    /// <summary>How long one way of the swing takes.</summary>
    private const float SwingTime = 5;

    private const float GlowTime = 1.5f;
    private const string Reveal = "_P";

    public required SpriteRenderer _body;
    public SpriteRenderer? _hand_1;
    public SpriteRenderer? _hand_2;
    public required float _maxRightXPos;
    public required Node _canister;
    public required ItemDefClick FF_Canister;
    public required SpriteRenderer _canisterShader;
    public required Collider _canisterCatchBounds;
    public required Collider _canisterLandBounds;
    public required PropAnimator _animator;
    public required AudioClip _canisterLandEffect;
    public required AudioClip _craneDrop;

    /// <summary>The end of the press in progress.</summary>
    public Action? AnimCompleted;

    private bool _canisterCatched;
    private Node? _canisterInitialParent;

    public bool IsCarrying => _canisterCatched;

    /// <summary>Whether the canister has been set down on the pad, after which the crane is done.</summary>
    public bool IsSetDown { get; private set; }

    public void EnableCrane() => StartMove();

    /// <summary>From wherever the trolley stands to the right end and back, for ever.</summary>
    public void StartMove() => _body.Node.MoveLocalX(_maxRightXPos, SwingTime).Eased(Ease.Linear).Yoyo();

    public void Catch(Action onAnimComplete)
    {
        AnimCompleted = onAnimComplete;
        var trolley = _body.Node.Position.XY();
        if (_canisterCatched && _canisterLandBounds.Contains(trolley))
        {
            _body.Node.KillTweens();
            _canister.SetParent(_canisterInitialParent);
            Lower(CraneLandCanisterAnimName);
        }
        else if (!_canisterCatched && _canisterCatchBounds.Contains(trolley))
        {
            _body.Node.KillTweens();
            Lower(CanisterCatchAnimName);
        }
        else
            AnimCompleted?.Invoke();
    }

    public void CanisterCatchAnimCompleted()
    {
        _animator.Enabled = false;
        _canisterCatched = true;
        _canisterInitialParent = _canister.Parent;
        _canister.SetParent(_body.Node);
        StartMove();
        AnimCompleted?.Invoke();
    }

    public void CanisterLandAnimCompleted()
    {
        StartRoutine(Glow());
        _animator.Enabled = false;

        // Set down, it is no longer carried: a further press over the pad must not land it a second time.
        _canisterCatched = false;
        IsSetDown = true;
        FF_Canister.EnableInteraction(true);
        SoundManager.PlaySound(_canisterLandEffect);
        AnimCompleted?.Invoke();
    }

    private void Lower(string animation)
    {
        _animator.Enabled = true;
        _animator.Play(animation);
        SoundManager.PlaySound(_craneDrop);
    }

    private IEnumerator Glow()
    {
        _canisterShader.Node.SetActive(true);
        var material = _canisterShader.Material!;
        var elapsed = 0f;
        while (true)
        {
            elapsed += Time.Delta;
            material.SetFloat(Reveal, elapsed / GlowTime);
            if (elapsed > GlowTime)
                yield break;
            yield return Wait.NextFrame;
        }
    }
}
