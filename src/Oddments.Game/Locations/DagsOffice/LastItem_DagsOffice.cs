namespace Oddments.Locations.DagsOffice;

/// <summary>Doug brings the reactor key, once his shoulder has been seen to.</summary>
public sealed class LastItem_DagsOffice : ItemClue
{
    public required DougKeyControl _control;

    public override void Activate()
    {
        _control.BringKey();
        _control.OnClueComplete += () => CompleteClue(true);
    }
}
