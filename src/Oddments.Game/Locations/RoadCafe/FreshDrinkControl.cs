/*
 * Runs the blender from blending to the filled cup. TurnOnBlender plays the blending frames and
 * then frees the jug for dragging; BlenderPlaced empties the jug while the cup fades in, then
 * sends the jug back and makes the cup tappable. WrongBlenderState only rocks the blender.
 */
namespace Oddments.Locations.RoadCafe;

/// <summary>The blender, which wobbles when it is run empty, and whose jug fills the cup.</summary>
public sealed class FreshDrinkControl : Component
{
    /// <summary>Blending ends with the pass in which more frames than this have been shown.</summary>
    private const int BlendFrames = 6;

    public required SpriteRenderer[] _animDrinks;
    public required SpriteRenderer _lastState;
    public required ItemDefDrag _blenderDrag;
    public required SpriteRenderer _stateToFade;
    public required ItemDefClick FF_cup;
    public required SpriteRenderer _fillCapsule;
    public required HintStepTracker _step;

    private Routine? wobble;

    public void TurnOnBlender()
    {
        StartRoutine(Blend());
        _step.CompleteStep();
    }

    public void WrongBlenderState()
    {
        StopAllBlenderAnimations();
        wobble = StartRoutine(Wobble());
    }

    public void StopAllBlenderAnimations()
    {
        // Only the wobble is stopped here; Blend runs on. The rotation tween is killed along with
        // the routine and the tilt zeroed, so a new wobble starts upright.
        if (wobble is null)
            return;
        wobble.Stop();
        Node.KillTweens();
        Node.Rotation = 0;
    }

    public void BlenderPlaced()
    {
        _stateToFade.FadeTo(0, 1).Then(() => _fillCapsule.Node.SetActive(false));
        FF_cup.sr.Alpha = 0;
        FF_cup.Node.SetActive(true);
        FF_cup
            .sr.FadeTo(1, 1)
            .Then(() =>
            {
                _blenderDrag.MoveBackToOriginalPosition();
                FF_cup.EnableInteraction(true);
            });
    }

    private IEnumerator Blend()
    {
        // The count is checked between full passes: 3 frames give passes at 0, 3 and 6, so 9
        // frames in 0.9 seconds. The array needs at least one frame, or the count would never
        // grow.
        for (var shown = 0; shown <= BlendFrames; shown += _animDrinks.Length)
            foreach (var frame in _animDrinks)
            {
                frame.Node.SetActive(true);
                yield return Wait.Seconds(0.1f);
                frame.Node.SetActive(false);
            }
        _lastState.Node.SetActive(true);
        _blenderDrag.EnableInteraction(true);
    }

    private IEnumerator Wobble()
    {
        // The middle swing covers twice the angle in twice the time, which keeps the pace even at
        // 15 degrees a second.
        yield return Node.RotateTo(-3, 0.2f);
        yield return Node.RotateTo(3, 0.4f);
        yield return Node.RotateTo(0, 0.2f);
    }
}
