namespace Oddments.Locations.FBI_Archive;

/// <summary>The fingerprint at the back of a case file can be lifted only once every page over it is turned away.</summary>
public sealed class CaseFileFingerPrint : Component
{
    public required ItemDefSwipe _fingterPrintSwipable;
    public required CaseFileDocsControl _caseFileDocsControl;
    public required CaseFileDocSwipe[] _files;

    protected override void OnEnable() => _caseFileDocsControl.OnPageSwiped += Check;

    protected override void OnDisable() => _caseFileDocsControl.OnPageSwiped -= Check;

    private void Check() => _fingterPrintSwipable.EnableInteraction(_files.All(file => file.CurrentPage == Page.Right));
}
