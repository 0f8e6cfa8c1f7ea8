/*
 * Runs a man's endless walk between two points until a chair is placed for him. Start launches the
 * Walk routine and keeps its handle in anim; RegisterChairPlacement stops that routine, sends him
 * from wherever he is to the seat, and raises OnSit once he has sat down. Both paths move and
 * scale the same node, so only one of them may drive it at a time.
 */
namespace Oddments.Locations.Father;

/// <summary>The ticket man paces the pavement, resting at each end, until he is given a chair to sit on.</summary>
public sealed class TicketManControl : Component
{
    public const float RelaxTime = 10;

    /// <summary>
    /// Play hands the member's name to the rig as the animation's name, so renaming a member
    /// changes which animation is asked for.
    /// </summary>
    public enum ManAnimationStates
    {
        idle = 0,
        sit = 1,
        sit_idle = 2,
        sit_idle2 = 3,
        sit_idle3 = 4,
        sit_idle4 = 5,
        walk = 6,
    }

    public required ItemDefDrag _chair;
    public required Rig _man;

    /// <summary>Local positions of his walk's ends; he rests at <c>From</c>.</summary>
    public FromTo<Vector2> _walkPath;

    /// <summary>His scale at each end of the walk: the far end is further down the street.</summary>
    public FromTo<Vector2> _walkScale;
    public float _walkTime = 4;
    public Ease _walkEase = Ease.InOutSine;
    public Vector2 _sitPos;
    public SceneEvent OnSit = new();
    public Routine? anim;

    private Node Man => _man.Node;

    protected override void Start()
    {
        anim = StartRoutine(Walk());
        _chair.OnTouchedDown += () => _chair.srs.Enabled = true;
        _chair.onMovedBackAfterOutsidePlaced += () => _chair.srs.Enabled = false;
    }

    public void RegisterChairPlacement()
    {
        // The routine stops before the tweens are killed further down: left running, it would
        // start another walk and pull him off his way to the seat.
        StopRoutine(anim);
        anim = null;
        var way = _sitPos - Man.LocalPosition.XY();
        var dir = way == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(way);
        // Heading left gives a positive X scale; heading right, straight up or down, or nowhere
        // gives a negative one.
        var facing = dir.X < 0 ? MathF.Abs(Man.LocalScale.X) : -MathF.Abs(Man.LocalScale.X);
        Play(ManAnimationStates.walk, loop: true);
        Man.KillTweens();
        // Keeps his usual average pace: with a path 6 long and a walk time of 4, a seat 3 away
        // takes 3 × 4 / 6 = 2 seconds.
        var duration = way.Length() * _walkTime / Vector2.Distance(_walkPath.From, _walkPath.To);
        Man.ScaleTo(new Vector2(facing, _walkScale.From.Y), duration).Eased(_walkEase);
        Man.MoveLocal(_sitPos, duration)
            .Eased(_walkEase)
            .Then(() =>
            {
                Man.LocalScale = _walkScale.From.WithZ(1);
                _man.SortingOrder = 0;
                var sit = Play(ManAnimationStates.sit, loop: false);
                sit.Completed += _ =>
                {
                    Play(ManAnimationStates.sit_idle, loop: true);
                    OnSit.Raise();
                };
            });
    }

    private IEnumerator Walk()
    {
        while (true)
        {
            Play(ManAnimationStates.idle, loop: true);
            yield return Wait.Seconds(RelaxTime);

            Play(ManAnimationStates.walk, loop: true);
            Man.ScaleTo(_walkScale.To, _walkTime).Eased(_walkEase);
            yield return Man.MoveLocal(_walkPath.To, _walkTime).Eased(_walkEase);
            yield return Wait.Seconds(RelaxTime);

            // Mirrored before he sets out, so that he faces the way back. The tween's target is
            // mirrored too, or his width would shrink through zero on the way.
            Man.LocalScale = new Vector3(-MathF.Abs(_walkScale.To.X), _walkScale.To.Y, 1);
            Man.ScaleTo(new Vector2(-_walkScale.From.X, _walkScale.From.Y), _walkTime).Eased(_walkEase);
            yield return Man.MoveLocal(_walkPath.From, _walkTime).Eased(_walkEase);
            Man.LocalScale = _walkScale.From.WithZ(1);
        }
    }

    private Playback Play(ManAnimationStates state, bool loop) => _man.Play(state.ToString(), loop);
}
