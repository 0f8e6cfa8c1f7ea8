namespace Oddments.Locations.SebSecretRoom;

/// <summary>Sab's talk at the door of his den, and his walk out of it: he cannot bear to watch her look.</summary>
public sealed class SabControl_SecretRoom : Component
{
    public required Location _location;
    public required Rig _sab;
    public required NarrativeCloud _sabCloud;

    /// <summary>The local x where he is out of sight.</summary>
    public float _targetPosOutOfScreen;

    public void ShowInitialDialogue(Action? OnComplete)
    {
        var texts = _location.LocText<TextData_SebSecretRoom>();
        StartRoutine(
            _location.MakeConversation(
                _sabCloud,
                false,
                () =>
                {
                    OnComplete?.Invoke();
                    GoOut();
                },
                texts.SabAndZidozInitialDialogue.ConvertToNarrative()
            )
        );
    }

    private void GoOut()
    {
        _sab.Play("sab_move", loop: true);
        _sab.Node.MoveLocalX(_targetPosOutOfScreen, 3).Eased(Ease.InSine).Then(() => Node.SetActive(false));
    }
}
