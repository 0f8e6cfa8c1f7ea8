namespace Oddments.Locations.SatosHouse;

/// <summary>
/// Sato comes home. With everything found, footsteps sound once she is in the study; what follows (his shadow on the
/// screen, his return and the end of the visit) is played by the scene.
/// </summary>
public sealed class LastItem_SatosHouse : ItemClue
{
    public required LocSatosHouse _loc;
    public required Node _clueRoom;
    public required SoundPlayActionUtility _walkingSound;

    /// <summary>Raised once the footsteps have started, for the scene to carry on.</summary>
    public SceneEvent OnFootsteps = new();

    private bool IsClueRoomShown => _clueRoom.IsActiveInHierarchy;

    public override void Activate()
    {
        base.Activate();
        if (!IsClueRoomShown)
            _loc.ShowCurrentNarrative(
                _loc.LocText<TextData_SatosHouse>().WrongPlaceForClueActivation.ConvertToNarrative(),
                null,
                isLeft: false
            );
        StartRoutine(WaitForClueRoom());
    }

    private IEnumerator WaitForClueRoom()
    {
        yield return Wait.Until(() => IsClueRoomShown);
        _walkingSound.PlayClip();
        OnFootsteps.Raise();
    }
}
