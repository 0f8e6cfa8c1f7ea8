/*
 * Runs a character's two conversations and the walks between them. Start stores where he stands;
 * the opening talk ends in a walk to AwayX, and the closing one begins only once a two-second walk
 * has brought him back to the stored spot.
 */
namespace Oddments.Locations.MainSquare;

/// <summary>Sab: the opening talk, after which he walks off the square, and his return for the closing one.</summary>
public sealed class SebMainSquareControl : Component
{
    private const float AwayX = 15.8f;

    public required NarrativeCloud _sebCloud;
    public required Location _loc;
    public required Rig _seb;
    public required AudioClip _robotMove;

    private Vector3 _initialPos;

    /// <summary>
    /// The member names themselves are passed to Play as animation names through nameof, so
    /// renaming one changes which animation is asked for.
    /// </summary>
    private enum SebAnimNames
    {
        sab_move,
        sab_game_idle_hand_1,
    }

    private TextData_MainSquare Texts => _loc.LocText<TextData_MainSquare>();

    public void ShowDialogue(Action? onComplete) =>
        StartRoutine(
            _loc.MakeConversation(
                _sebCloud,
                isZidozSpeaksFirst: true,
                () =>
                {
                    // The caller hears before the walk starts, so it does not wait out those three
                    // seconds.
                    onComplete?.Invoke();
                    WalkAway();
                },
                Texts.StartDialogue.ConvertToNarrative()
            )
        );

    public void ShowEndDialogue(Action? onComplete)
    {
        SoundManager.PlaySound(_robotMove);
        _seb.Play(nameof(SebAnimNames.sab_move), loop: true);
        // Mirrors him for the way back; taking Abs first gives the same facing whatever sign X
        // had, where plain negation would toggle.
        _seb.Node.LocalScale = _seb.Node.LocalScale.WithX(-MathF.Abs(_seb.Node.LocalScale.X));
        // A walk-off still under way would otherwise pull his x towards AwayX against this move.
        _seb.Node.KillTweens();
        _seb.Node.MoveTo(_initialPos, 2)
            .Then(() =>
            {
                _seb.Node.LocalScale = _seb.Node.LocalScale.WithX(MathF.Abs(_seb.Node.LocalScale.X));
                _seb.Play(nameof(SebAnimNames.sab_game_idle_hand_1), loop: true);
                StartRoutine(
                    _loc.MakeConversation(
                        _sebCloud,
                        isZidozSpeaksFirst: true,
                        onComplete,
                        Texts.EndDialogue.ConvertToNarrative()
                    )
                );
            });
    }

    protected override void Start() => _initialPos = _seb.Node.Position;

    private void WalkAway()
    {
        SoundManager.PlaySound(_robotMove);
        _seb.Play(nameof(SebAnimNames.sab_move), loop: true);
        _seb.Node.MoveLocalX(AwayX, 3).Eased(Ease.InSine);
    }
}
