namespace Oddments.Locations.Escape;

/// <summary>Sab's talk at the start, and his walk out to lead the patrols astray.</summary>
public sealed class SabControl_Escape : Component
{
    public required Location _loc;
    public required Rig _sab;
    public required NarrativeCloud _sabCloud;

    /// <summary>Where he walks off to, in his parent's terms.</summary>
    public Vector2 _goPos;

    /// <summary>The talk is over and he has set off.</summary>
    public bool InitialDialogCompleted { get; set; }

    public void ShowInitialDialogue(Action? OnComplete)
    {
        var texts = _loc.LocText<TextData_Escape>();
        StartRoutine(
            _loc.MakeConversation(
                _sabCloud,
                false,
                () =>
                {
                    OnComplete?.Invoke();
                    GoAway();
                },
                texts.SabZidozInitialDialogue.ConvertToNarrative()
            )
        );
    }

    private void GoAway()
    {
        _sab.Play("sab_move", loop: true);
        _sab.Node.MoveLocal(_goPos.WithZ(0), 2).Eased(Ease.InSine).Then(() => Node.SetActive(false));
        InitialDialogCompleted = true;
    }
}
