/*
 * Runs Peter's skating as a routine that waits for StartSkating and then crosses between the ends
 * of _path. A tap replaces the crossing with one glide to _dialogPos, whose end starts the
 * conversation; the clue's completion is handed to that conversation as a callback. Disabling
 * returns him to the start of the path, where the routine begun by the next enabling expects him.
 */
namespace Oddments.Locations.Xmas_IceRink;

/// <summary>
/// Peter skates from end to end of the rink, resting at each, until the player taps him; he then glides at the same
/// speed to the boards where Odile stands, talks, and so ends the clue.
/// </summary>
public sealed class PeterClueControl : Component
{
    private const float RestAtEnd = 3;

    public required Rig _peter;
    public FromTo<float> _path = new(-14.19f, 15.09f);
    public Vector2 _dialogPos;
    public float _skiDuration = 6;
    public required NarrativeCloud _cloud;
    public required Location _loc;
    public required LastItem_Xmas_IceRink _last;

    /// <summary>Ends the skating when set; nothing sets it.</summary>
    public bool _isClicked;

    public bool _canSkate;

    private Routine? skating;

    private Node Peter => _peter.Node;

    /// <summary>
    /// With the default values this is 29.28 / 6 = 4.88 units a second.
    /// </summary>
    private float Speed => (_path.To - _path.From) / _skiDuration;

    public void StartSkating() => _canSkate = true;

    protected override void Start() => Peter.Get<ItemDefClick>().OnActionFinishedCallback += OnTapped;

    protected override void OnEnable() => skating = StartRoutine(Skate());

    protected override void OnDisable()
    {
        Peter.KillTweens();
        // Cross takes _skiDuration whatever the distance, so a first crossing from anywhere but
        // this end would run at another speed.
        Peter.LocalPosition = new(_path.From, Peter.LocalPosition.Y, 0);
    }

    private IEnumerator Skate()
    {
        yield return Wait.Until(() => _canSkate);
        while (!_isClicked && _canSkate)
        {
            yield return Cross(_path.To, facing: 1);
            yield return Wait.Seconds(RestAtEnd);
            yield return Cross(_path.From, facing: -1);
            yield return Wait.Seconds(RestAtEnd);
        }
    }

    private Tween Cross(float to, float facing)
    {
        Face(facing);
        return Peter.MoveLocalX(to, _skiDuration).Eased(Ease.Linear);
    }

    private void Face(float facing)
    {
        var scale = Peter.LocalScale;
        Peter.LocalScale = scale with { X = MathF.Abs(scale.X) * MathF.Sign(facing) };
    }

    private void OnTapped()
    {
        StopRoutine(skating);
        // Cleared so that a routine begun by a later enabling waits instead of skating again.
        _canSkate = false;
        Peter.KillTweens();
        var x = Peter.LocalPosition.X;
        Face(_dialogPos.X >= x ? 1 : -1);
        // The time counts only the sideways distance: 9.76 units at 4.88 a second take 2 seconds.
        Peter.MoveLocal(_dialogPos.WithZ(0), MathF.Abs(_dialogPos.X - x) / Speed).Eased(Ease.Linear).Then(Arrived);
    }

    private void Arrived()
    {
        Face(1);
        _peter.Play("idle 2", loop: true);
        var texts = _loc.LocText<TextData_Xmas_IceRink>();
        StartRoutine(
            _loc.MakeConversation(
                _cloud,
                isZidozSpeaksFirst: true,
                () => _last.CompleteClue(true),
                texts.Conversation.ConvertToNarrative()
            )
        );
    }
}
