/*
 * Runs Doug's part in the clue as a chain of callbacks, where the end of a conversation, animation
 * or movement starts the next step. ShowInitialDialoge plays the greeting, then GoBack sends both
 * characters to their waiting places. Later BringKey walks Doug in to speak of his shoulder, which
 * unlocks the oil; oiling him reveals the key, and taking the key leads to OnClueComplete.
 * BringKey counts on GoBack having run once before it, since both only toggle the way the
 * characters face.
 */
namespace Oddments.Locations.DagsOffice;

/// <summary>Doug: the greeting, the walk out with Sab, and the return with the key and a rusty shoulder.</summary>
public sealed class DougKeyControl : Component
{
    /// <summary>
    /// The member names are passed to the rig as animation names through nameof, so renaming one
    /// changes which animation is asked for.
    /// </summary>
    public enum DougAnimNames
    {
        fix = 0,
        idle_1 = 1,
        idle_2 = 2,
        key = 3,
        move = 4,
    }

    public enum SabAnimNames
    {
        sab_move = 0,
        sab_game_idle_hand_1 = 1,
    }

    public required ItemDefDrag _oil;
    public required ItemDefClick _key;
    public required Rig _doug;
    public required Rig _sab;

    /// <summary>From: where he waits after the greeting. To: where he hands over the key.</summary>
    public required FromTo<Vector2> _dougMove;

    /// <summary>From: where Sab waits after the greeting.</summary>
    public required FromTo<Vector2> _sabMove;
    public required NarrativeCloud _dougNarrative;
    public required Location _location;
    public required Backpack _backPack;
    public required SpriteRenderer _backPackSlot;
    public required SoundPlayActionUtility _moveSound;
    public Action? OnClueComplete;

    /// <summary>
    /// False until the rusty shoulder speech has closed; Start makes the oil's placing depend on
    /// it.
    /// </summary>
    private bool _canPlaceOil;

    private TextData_DagsOffice Texts => _location.LocText<TextData_DagsOffice>();

    public void ShowInitialDialoge(Action? OnComplete) =>
        StartRoutine(
            _location.MakeConversation(
                _dougNarrative,
                true,
                () =>
                {
                    GoBack();
                    // Called as soon as the walk begins, so the caller goes on while both
                    // characters are still moving.
                    OnComplete?.Invoke();
                },
                Texts.zidozAndDoungSpeechAtStart.ConvertToNarrative()
            )
        );

    public void GoBack()
    {
        _doug.Play(nameof(DougAnimNames.move), loop: true);
        Turn(_doug);
        _moveSound.PlayClip();
        _doug.Node.MoveLocal(_dougMove.From.WithZ(0), 5);

        // Sab sets off 1.5 seconds after Doug and walks for 3, arriving at 4.5 seconds, half a
        // second before him. The turn, sound and animation sit in OnStart so that they wait out
        // the delay too.
        _sab.Node.MoveLocal(_sabMove.From.WithZ(0), 3)
            .After(1.5f)
            .OnStart(() =>
            {
                _moveSound.PlayClip();
                Turn(_sab);
                _sab.Play(nameof(SabAnimNames.sab_move), loop: true);
            });
    }

    public void BringKey()
    {
        // Undoes the turn made in GoBack; Sab is flipped as well, though only Doug walks.
        Turn(_sab);
        Turn(_doug);
        _doug.Play(nameof(DougAnimNames.move), loop: true);
        _moveSound.PlayClip();
        _doug.Node.MoveLocal(_dougMove.To.WithZ(0), 3).Then(OnArrivedWithKey);
    }

    protected override void Start()
    {
        _oil.AdditionalConditionForPlacing += () => _canPlaceOil;
        _oil.OnActionFinishedCallback += OnOiled;
        _key.OnActionFinishedCallback += OnKeyTaken;
    }

    /// <summary>Mirrors a skeleton, which is how a character turns round.</summary>
    private static void Turn(Rig rig) => rig.FlipX = !rig.FlipX;

    private void OnArrivedWithKey()
    {
        _doug.Play(nameof(DougAnimNames.idle_1), loop: true);
        StartRoutine(
            _location.MakeConversation(
                _dougNarrative,
                false,
                () => _canPlaceOil = true,
                Texts.rustyShoulder.ConvertToNarrative()
            )
        );
    }

    private void OnOiled()
    {
        _doug.Play(nameof(DougAnimNames.fix), loop: false).Completed += _ =>
            StartRoutine(
                _location.MakeConversation(
                    _dougNarrative,
                    true,
                    () =>
                    {
                        _doug.Play(nameof(DougAnimNames.key), loop: true);
                        _key.Node.SetActive(true);
                    },
                    Texts.beforeCollectingKey.ConvertToNarrative()
                )
            );
    }

    private void OnKeyTaken()
    {
        _doug.Play(nameof(DougAnimNames.idle_2), loop: true);
        _backPack.HideInstantly(true);
        _key.Node.MoveTo(_backPack.Node.Position, 1).Then(OnKeyInBackpack);
    }

    private void OnKeyInBackpack()
    {
        _backPackSlot.Node.SetActive(true);
        // Taken from the key's own renderer, so the slot shows the same picture that flew to the
        // backpack.
        _backPackSlot.Sprite = _key.Node.Get<SpriteRenderer>().Sprite;
        _key.Node.SetActive(false);
        StartRoutine(
            _location.MakeConversation(
                _dougNarrative,
                true,
                () => OnClueComplete?.Invoke(),
                Texts.afterCollectingKey.ConvertToNarrative()
            )
        );
    }
}
