namespace Oddments.Locations.SebSecretRoom;

public sealed class TextData_SebSecretRoom : LocationTextsData
{
    public required LocationText[] SabAndZidozInitialDialogue;
    public required LocationText ZidozClueActivated;
    public required LocationText[] DagZidozInitial_Final;
    public required LocationText[] SabZidozInitial_Final;
    public required LocationText[] DagZidozFinish_Final;
    public required LocationText LabirinthMiniGame;
    public required LocationText DoorMiniGame;
}
