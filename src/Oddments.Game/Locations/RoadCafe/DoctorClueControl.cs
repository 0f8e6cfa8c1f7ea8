/*
 * Brings the doctor in as the clue and runs his talk with her. EnableClue walks him to _destPos
 * and then lets him be tapped; ShowConversation plays the lines and hands on OnClueComplete.
 */
namespace Oddments.Locations.RoadCafe;

/// <summary>The doctor, who walks in and talks once he is tapped.</summary>
public sealed class DoctorClueControl : Component
{
    public enum DoctorAnimNames
    {
        idle,
        walking,
    }

    public required Location _location;
    public required ItemDefClick _doctorClickCatcher;
    public required NarrativeCloud _doctorCloud;
    public required Rig _doctorSkeleton;
    public required Vector2 _destPos;
    public float _appearDuration = 2;
    public Action? OnClueComplete;

    /// <summary>He is in the doorway.</summary>
    public SceneEvent OnEntering = new();

    public void EnableClue()
    {
        _doctorSkeleton.Play(nameof(DoctorAnimNames.walking), loop: true);
        OnEntering.Raise();
        Node.SetActive(true);
        Node.MoveLocal(_destPos, _appearDuration)
            .Then(() =>
            {
                _doctorSkeleton.Play(nameof(DoctorAnimNames.idle), loop: true);
                // Enabled only on arrival, so a tap cannot start the talk while he is still
                // walking.
                _doctorClickCatcher.EnableInteraction(true);
            });
    }

    public void ShowConversation()
    {
        var lines = _location.LocText<TextData_RoadCafe>().DoctorAndZidozConversation.ConvertToNarrative();
        // OnClueComplete is read at this moment, so handlers must be added before the talk starts;
        // LastItem_RoadCafe adds its own right after EnableClue.
        StartRoutine(_location.MakeConversation(_doctorCloud, isZidozSpeaksFirst: false, OnClueComplete, lines));
    }
}
