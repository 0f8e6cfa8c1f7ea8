namespace Oddments.Locations.FBI_Archive;

/// <summary>The recorder under a plastic bag in a folder: its button works once the bag is turned aside, and plays the tape in a cloud.</summary>
public sealed class SecretPentagram : Component
{
    public required CaseFileDocsControl _docsControl;
    public required CaseFileDocSwipe _plasticBag;
    public required ItemDefClick _buttonClick;
    public required NarrativeCloud _cloud;

    protected override void OnEnable()
    {
        _docsControl.OnPageSwiped += Check;
        _buttonClick.OnActionFinishedCallback += Play;
    }

    protected override void OnDisable()
    {
        _docsControl.OnPageSwiped -= Check;
        _buttonClick.OnActionFinishedCallback -= Play;
    }

    private void Check() => _buttonClick.EnableInteraction(_plasticBag.CurrentPage == Page.Right);

    private void Play()
    {
        var texts = _buttonClick.location!.LocText<TextData_FBI_Archive>();
        _cloud.Show(texts.RecorderText.ConvertToNarrative());
    }
}
