namespace Oddments.Locations.SabRoom;

/// <summary>Sab is fully charged, and waits to be woken.</summary>
public sealed class LastItem_SabRoom : ItemClue
{
    public required SabControl _sabControl;

    public override void Activate()
    {
        _sabControl.EnableClue();
        _sabControl.OnClueComplete += () => CompleteClue(true);
    }
}
