namespace Oddments.Locations.Brann;

/// <summary>
/// The yellow portal opens, its light falls on her, she is drawn down into it; from inside comes her voice, and from
/// the far side a man's, before all goes black. Five scenes, joined by fades through black.
/// </summary>
public sealed class BrannLocationCutScene : PortalCrossingCutScene
{
    public const string PORTAL_ANIM = "new_portal_yellow";

    public required NarrativeCloud zidozNarrative_4;
    public required NarrativeCloud sheriffNarrative_4;

    private TextData_Brann Texts => location.LocText<TextData_Brann>();

    protected override string PortalAnimation => PORTAL_ANIM;

    // The clouds stay open until she closes them; the timings never wait for them.
    protected override IEnumerator VoiceFromPortal()
    {
        zidozNarrative_4.Show(Texts.zidozSpeaksFromPortal.ConvertToNarrative());
        yield return Wait.Seconds(2.7f);
    }

    protected override void VoiceFromFarSide() =>
        sheriffNarrative_4.Show(Texts.sheriffSpeaksFromPortal.ConvertToNarrative());
}
