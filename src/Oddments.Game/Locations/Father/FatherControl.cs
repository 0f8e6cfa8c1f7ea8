/*
 * Plays the closing conversation as a routine, with the ZidozAndFather text in the cloud and
 * OnComplete handed on to the conversation; _location must be set before ShowDialog is called.
 */
namespace Oddments.Locations.Father;

/// <summary>Dad behind his counter, who answers her in his cloud.</summary>
public sealed class FatherControl : Component
{
    public required Location _location;
    public required Rig _father;
    public required NarrativeCloud _cloud;

    public void ShowDialog(Action OnComplete) =>
        StartRoutine(
            _location.MakeConversation(
                _cloud,
                isZidozSpeaksFirst: true,
                OnComplete,
                _location.LocText<TextData_Father>().ZidozAndFather.ConvertToNarrative()
            )
        );
}
