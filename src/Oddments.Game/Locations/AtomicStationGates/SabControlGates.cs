/*
 * Plays Sab's part at the gates as a chain in which each stage starts the next.
 * ShowDialogueAfterBataries walks the rig to _targetXPos, and OnArrived then starts the talk about
 * the battery box. Completion of the box's clue starts MakeConversationBetweenSecurity, which
 * raises TruthTold partway through its last exchange and invokes OnComplete after the final line.
 */
namespace Oddments.Locations.AtomicStationGates;

/// <summary>Sab walks up to the gates, and tries first a fib and then the truth on their guard.</summary>
public sealed class SabControlGates : Component
{
    /// <summary>The guard's question and Sab's honest answer, with which the last exchange begins.</summary>
    private const int LinesToTheTruth = 2;

    public required Location _location;
    public required Rig _sab;
    public required NarrativeCloud _sabCloud;
    public required NarrativeCloud _securityCloud;
    public required float _targetXPos;
    public required AudioClip _moveSound;
    public SceneEvent TruthTold = new();
    public Action? OnComplete;

    private TextData_AtomicStationGates Texts => _location.LocText<TextData_AtomicStationGates>();

    public void ShowDialogueAfterBataries()
    {
        SoundManager.PlaySound(_moveSound);
        _sab.Play("walk", loop: true);
        _sab.Node.MoveLocalX(_targetXPos, 1).Then(OnArrived);
    }

    public IEnumerator MakeConversationBetweenSecurity()
    {
        yield return TalkToGuard(Texts._securityAndSabStart);
        yield return _location.MakeConversation(_sabCloud, true, Texts._zidozSab_SECURITY.ConvertToNarrative());
        // The split needs at least two lines in _securityAndSabEnd, as a shorter array makes the
        // range throw.
        yield return TalkToGuard(Texts._securityAndSabEnd[..LinesToTheTruth]);
        TruthTold.Raise();
        yield return TalkToGuard(Texts._securityAndSabEnd[LinesToTheTruth..]);
        OnComplete?.Invoke();
    }

    private void OnArrived()
    {
        var box = BatteriesController.Instance;
        var lines = Texts._zidozAndSabConversationAfterBattaries.ConvertToNarrative();
        _sab.Play("sab_game_idle_hand_1", loop: true);
        // Subscribed before the conversation that is handed OpenTheDoors, so the box cannot
        // complete unheard.
        box.OnClueComplete += () => StartRoutine(MakeConversationBetweenSecurity());
        StartRoutine(_location.MakeConversation(_sabCloud, true, box.OpenTheDoors, lines));
    }

    private IEnumerator TalkToGuard(LocationText[] lines)
    {
        foreach (var (i, line) in lines.Index())
            yield return (i % 2 == 0 ? _securityCloud : _sabCloud).ShowWaitForClose(line.ConvertToNarrative());
    }
}
