/*
 * Plays as one routine, cut like a film: the door opens, then each change of shot is made while a
 * black renderer covers the screen. Black fades to full, the heroine or camera is changed
 * underneath, and a fade back to clear is started. After the last shot the closing narrative is
 * shown, and FinishCutScene is passed to it as its callback.
 */
namespace Oddments.Locations.ThePortal;

/// <summary>The door opens on a city, somebody tries the one behind her, and she makes up her mind.</summary>
public sealed class PortalCutScene : CutScene
{
    private const float CutDuration = 0.35f;

    public required Location _location;
    public required Rig _portal;
    public required Rig _portalColbas;
    public required Rig _zidozFront;
    public required Renderer _blackBacground;
    public required Node _doorOpened;
    public required Node _doorClosed;
    public required CamFocusData _doorFocusData;
    public required AudioClip _doorSound;
    public required AudioClip _portalColbasWorkSound;
    public required AudioClip _portalOpenSound;
    public required AudioClip _zidozBreathing;

    /// <summary>
    /// The names are passed on as text through nameof, so each one played must match an animation
    /// of its rig; renaming a member changes what is asked for.
    /// </summary>
    public enum PortalColbasAnimNames
    {
        idle,
        idle_dont_working,
        start2,
    }

    private enum PortalAnimNames
    {
        open_cyti,
        idle_cyti,
    }

    private enum ZidozFronAnimNames
    {
        cut_scene_1_2,
        strained,
    }

    public override void PlayCutScene(Action? OnComplete)
    {
        base.PlayCutScene(OnComplete);
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        yield return OpenPortal();

        yield return Black(1);
        SoundManager.PlaySound(_zidozBreathing);
        CutToHeroine(ZidozFronAnimNames.strained);
        yield return Wait.Seconds(4);

        yield return Black(1);
        yield return RattleDoor();

        yield return Black(1);
        // Back from the door while the screen is black, so the camera's return is not seen.
        cameraFocuser.FocusOnOriginPos(0);
        yield return CutToHeroine(ZidozFronAnimNames.cut_scene_1_2);

        yield return Black(1);
        _zidozFront.Node.SetActive(false);
        yield return Black(0);
        yield return Wait.Seconds(1);
        var closing = _location.LocText<TextData_ThePortal>().zidozSpeechAtEnd!.ConvertToNarrative();
        _location.ShowCurrentNarrative(closing, FinishCutScene, isLeft: false);
    }

    private IEnumerator OpenPortal()
    {
        _doorOpened.SetActive(false);
        _doorClosed.SetActive(true);
        SoundManager.PlaySound(_portalColbasWorkSound, 0.5f);
        _portalColbas.Play(nameof(PortalColbasAnimNames.start2), loop: true);
        yield return Wait.Seconds(1);

        SoundManager.PlaySound(_portalOpenSound);
        _portal.Node.SetActive(true);
        yield return _portal.Play(nameof(PortalAnimNames.open_cyti));
        yield return _portal.Play(nameof(PortalAnimNames.idle_cyti), loop: true);
    }

    private IEnumerator RattleDoor()
    {
        _zidozFront.Node.SetActive(false);
        // Not waited for, so the camera moves and the rattling starts while the picture clears.
        Black(0);
        cameraFocuser.FocusOnLocalPosition(_doorFocusData);
        SoundManager.PlaySound(_doorSound);
        // From rest to -1 in 0.075 s, then from -1 to 1 in 0.15 s: twice the way in twice the
        // time, so the speed stays even.
        yield return _doorClosed.RotateLocal(-1, 0.075f);
        yield return _doorClosed.RotateLocal(1, 0.15f).Yoyo(8);
        _doorClosed.RotateLocal(0, 0.15f);
    }

    private Playback CutToHeroine(ZidozFronAnimNames animation)
    {
        _zidozFront.Node.SetActive(true);
        Black(0);
        return _zidozFront.Play($"{animation}");
    }

    private Tween Black(float alpha) => _blackBacground.FadeTo(alpha, CutDuration);
}
