/*
 * Plays the opening conversation, chaining Leave behind the caller's callback so that the walk off
 * starts after it.
 */
namespace Oddments.Locations.TramStation;

/// <summary>Sab dodges a question about the mast, and leaves before there is another.</summary>
public sealed class SebControl : Component
{
    private const float ExitX = -17.26f;
    private const float ExitTime = 10;

    public required NarrativeCloud _sebCloud;
    public required Location _loc;
    public required Rig _seb;

    public void ShowDialogue(Action OnComplete)
    {
        var lines = _loc.LocText<TextData_TramStation>().StartDialogue.ConvertToNarrative();
        StartRoutine(_loc.MakeConversation(_sebCloud, isZidozSpeaksFirst: true, OnComplete + Leave, lines));
    }

    private void Leave()
    {
        _seb.Play("sab_move", loop: true);
        // Negating X mirrors the rig and keeps its size; a second call would turn it back again.
        _seb.Node.LocalScale *= new Vector3(-1, 1, 1);
        _seb.Node.MoveX(ExitX, ExitTime);
    }
}
