namespace Oddments.Locations.Escape;

/// <summary>The stage door: a dressing room, then the alley behind the theatre, with Sab's cloud at the start.</summary>
public sealed class LocEscape : Location
{
    public required SabControl_Escape _sab;

    public override LocName LocName => LocName.Escape;

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        _sab.ShowInitialDialogue(dialogProcessFinished);
}
