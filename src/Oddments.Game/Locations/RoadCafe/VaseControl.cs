/*
 * Turns the shake item's events into the vase's movement. While a run of shakes lasts, the vase
 * leans and hops; when it stops, Settle either puts the vase back or, if the item has finished,
 * starts the fall. The finished flag must therefore be set before the stop event arrives. OnBroken
 * ends the sequence and lets the scene go on.
 */
namespace Oddments.Locations.RoadCafe;

/// <summary>A vase that tips while the device is shaken, and falls when that goes on long enough.</summary>
public sealed class VaseControl : Component
{
    public required ItemDefShake _vase;
    public required Vector2 _targetPos;
    public required Node _broken;
    public required SpriteRenderer _water;
    public required AudioClip _vaseBreakSound;

    public SceneEvent OnBroken = new();

    private const float HopPerShake = 0.05f;
    private const float HopTime = 0.18f;

    private bool isFinished;

    public void BrakeVase() => StartRoutine(Fall());

    protected override void Start()
    {
        _vase.OnActionFinishedCallback += () => isFinished = true;
        _vase.OnShakeStarted += Tip;
        _vase.OnShakeStopped += Settle;
        _vase.OnShake += _ => Hop();
    }

    /// <summary>Each shake of a run makes it jump higher on the shelf, so that the count shows.</summary>
    private void Hop()
    {
        // Once finished, a hop would disturb the fall, and without a target there is no count to
        // show.
        if (isFinished || _vase.shakeTargetAmount <= 0)
            return;
        // The height grows with the count: the first shake lifts it 0.05, the fourth 0.2.
        var height = HopPerShake * _vase.ShakeCount;
        _vase.Node.PunchPosition(new Vector3(0, height, 0), HopTime, vibrato: 2, elasticity: 0.3f);
    }

    private void Tip()
    {
        _vase.Node.KillTweens();
        _vase.Node.RotateLocal(25, 0.7f);
    }

    private void Settle()
    {
        // Stops the lean and any hop halfway, which is why both rotation and position are restored
        // below.
        _vase.Node.KillTweens();
        if (isFinished)
            BrakeVase();
        else
        {
            _vase.Node.LocalRotation = _vase.originLocRotation;
            _vase.Node.LocalPosition = _vase.originLocPos;
        }
    }

    private IEnumerator Fall()
    {
        yield return _vase.Node.RotateLocal(140, 0.3f).Eased(Ease.Linear);
        yield return _vase.Node.MoveLocal(_targetPos, 0.2f).Eased(Ease.Linear);

        _vase.Node.SetActive(false);
        // Made transparent before the fade, so the puddle spreads in from nothing.
        _water.Alpha = 0;
        _broken.SetActive(true);
        // Not waited for: the sound and OnBroken come while the puddle is still fading in.
        _water.FadeTo(1, 0.5f).Eased(Ease.InOutQuad);
        SoundManager.PlaySound(_vaseBreakSound);
        OnBroken.Raise();
    }
}
