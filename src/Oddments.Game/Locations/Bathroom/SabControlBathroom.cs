namespace Oddments.Locations.Bathroom;

/// <summary>Sab talks, walks over to supervise, and comes back for the last word.</summary>
public sealed class SabControlBathroom : Component
{
    public required Rig _sab;
    public Location _location = null!;
    public required NarrativeCloud _sabCloud;
    public required FromTo<Vector2> _move;
    public float _moveDuration = 1;
    public required AudioClip _moveSound;

    private TextData_Bathroom Texts => _location.LocText<TextData_Bathroom>();

    public void ShowStartDialogue(Action onComplete) =>
        Talk(
            Texts.InitialSabAndZidozDialogue,
            () =>
            {
                onComplete();
                WalkTo(_move.To);
            }
        );

    public void ShowFinalDialogue(Action onComplete)
    {
        _sab.FlipX = true;
        WalkTo(_move.From)
            .Then(() =>
            {
                _sab.FlipX = false;
                Talk(Texts.LastSabAndZidozDialogue, onComplete);
            });
    }

    private void Talk(LocationText[] lines, Action onComplete) =>
        StartRoutine(
            _location.MakeConversation(_sabCloud, isZidozSpeaksFirst: true, onComplete, lines.ConvertToNarrative())
        );

    private Tween WalkTo(Vector2 place)
    {
        // On a resumed visit the end can come while he is still on his way out.
        _sab.Node.KillTweens();
        SoundManager.PlaySound(_moveSound);
        _sab.Play("walk", loop: true);
        return _sab.Node.MoveLocal(place, _moveDuration).Eased(Ease.Linear).Then(() => _sab.Play("idle", loop: true));
    }
}
