/*
 * Moves the skaters one after another in an endless routine, started at each enabling while
 * _canSki holds. Disabling puts them all back at _path.From and resets the scarf, which matches
 * the empty queue and zero index that the next routine starts with. MakeSkatersGo ends the turns:
 * it clears _canSki, stops the routine and sends everyone off.
 */
namespace Oddments.Locations.Xmas_IceRink;

/// <summary>
/// The skaters cross the rink one at a time in a rolling order: out, out, the first back, the next out, and so on,
/// resting two seconds between crossings. Once the stars are taken, everyone skates off to the nearer end.
/// </summary>
public sealed class SkaterControl : Component
{
    private const float Rest = 2;
    private const float ClearOffTime = 1.5f;

    public required Skater[] _skaters;
    public FromTo<float> _path;
    public float _skiDuration = 5;
    public required SkaterSkarf _skarf;
    public required ItemDefClick _stars;
    public bool _canSki = true;

    private Routine? skating;

    protected override void OnEnable()
    {
        if (_canSki)
            skating = StartRoutine(Skate());
    }

    protected override void OnDisable() => ResetSkating();

    private IEnumerator Skate()
    {
        var queue = new Queue<Skater>();
        var index = 0;
        yield return Wait.Seconds(Rest);
        while (true)
        {
            if (index >= _skaters.Length)
                index = 0;
            Tween crossing;
            // The queue holds those who have gone out, the longest out first. Skaters A, B and C
            // go: A out, B out, A back, C out, B back, A out, C back.
            if (queue.Count > 1)
            {
                var back = queue.Dequeue();
                back.transform.LocalPosition = back.transform.LocalPosition with { X = _path.To };
                Face(back, -1);
                crossing = back.transform.MoveLocalX(_path.From, _skiDuration).Eased(Ease.Linear);
            }
            else
            {
                var skater = _skaters[index++];
                skater.transform.LocalPosition = skater.transform.LocalPosition with { X = _path.From };
                Face(skater, 1);
                crossing = skater.transform.MoveLocalX(_path.To, _skiDuration).Eased(Ease.Linear);
                queue.Enqueue(skater);
            }
            // The next turn waits for this tween, so a crossing paused by the scarf holds up the
            // other skaters too.
            yield return crossing;
            yield return Wait.Seconds(Rest);
        }
    }

    private static void Face(Skater skater, float facing)
    {
        var scale = skater.transform.LocalScale;
        skater.transform.LocalScale = scale with { X = MathF.Abs(scale.X) * facing };
    }

    public void ResetSkating()
    {
        foreach (var skater in _skaters)
        {
            skater.transform.KillTweens();
            skater.transform.LocalPosition = new(_path.From, skater.transform.LocalPosition.Y, 0);
        }
        _skarf.ResetItem();
    }

    public void MakeSkatersGo()
    {
        _canSki = false;
        StopRoutine(skating);
        foreach (var skater in _skaters)
        {
            if (!_stars.IsPlaced && skater._skeleton.Current?.Name != "skateing2")
                skater._skeleton.Play("skateing", loop: true);
            var x = skater.transform.Position.X;
            // On a path from -10 to 10, an x of 3 is 7 from To and 13 from From, so the skater
            // leaves by To; a tie goes to From.
            var toEnd = MathF.Abs(_path.To - x) < MathF.Abs(_path.From - x);
            Face(skater, toEnd ? 1 : -1);
            // The old crossing has to go first, or two tweens would drive the same X.
            skater.transform.KillTweens();
            skater.transform.MoveLocalX(toEnd ? _path.To : _path.From, ClearOffTime).Eased(Ease.Linear);
        }
    }
}
