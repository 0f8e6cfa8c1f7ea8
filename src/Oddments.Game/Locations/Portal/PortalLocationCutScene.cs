namespace Oddments.Locations.Portal;

/// <summary>
/// The finale, five scenes joined by fades through black: the golden door opens on a Sunday table; she reads the last
/// page in its glow; she walks in; a heartbeat as the stone falls between times; and the kitchen at home, where Dad
/// greets her over the toast, to its own music, before the screen goes black and the story ends.
/// </summary>
public sealed class PortalLocationCutScene : PortalCrossingCutScene
{
    public const string PORTAL_ANIM = "new_portal_yellow_for_cut_scene";

    /// <summary>Dad's cloud in the kitchen.</summary>
    public required NarrativeCloud fatherCloud;

    protected override string PortalAnimation => PORTAL_ANIM;

    protected override void WordsOnFarSide() =>
        fatherCloud.Show(location.LocText<TextData_Portal>().DadAtHome.ConvertToNarrative());
}
