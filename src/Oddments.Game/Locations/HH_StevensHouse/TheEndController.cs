namespace Oddments.Locations.HH_StevensHouse;

/// <summary>
/// The last picture of the Halloween case: the camera drifts to the railway beyond the yard, a train that is on no
/// timetable passes in the dark, the fog rolls in over the title, and it goes black.
/// </summary>
public sealed class TheEndController : Component
{
    public Node? backpack;
    public required CamFocusData camFocusData;
    public required Node wholeInteractionBlocker;
    public required SpriteRenderer title;
    public required SpriteRenderer fog;
    public required SpriteRenderer darkOverlay;
    public SoundInfo? endMusicSound;
    public SoundInfo? scaryFogSound;
    public SoundInfo? trainSound;
    public SoundInfo? darkHitSound;

    private CameraProvider _cameraProvider = null!;
    private UIGamePlay _uiGamePlay = null!;

    [Inject]
    public void Construct(CameraProvider cameraProvider, UIGamePlay uiGamePlay) =>
        (_cameraProvider, _uiGamePlay) = (cameraProvider, uiGamePlay);

    public IEnumerator ShowTheEnd()
    {
        Node.SetActive(true);
        wholeInteractionBlocker.SetActive(true);
        backpack?.SetActive(false);
        fog.Color = new Color(1, 1, 1, 0);
        darkOverlay.Color = new Color(0, 0, 0, 0);
        _uiGamePlay.EnableCanvasInteraction(false);
        yield return Wait.Seconds(1);

        SoundManager.PlaySound(endMusicSound);
        yield return _cameraProvider.CameraFocuser.FocusOnPositionWaiting(camFocusData);
        yield return Wait.Seconds(0.5f);

        SoundManager.PlaySound(trainSound);
        yield return darkOverlay.FadeTo(1, 2).Eased(Ease.OutSine);

        if (SoundManager.shared.IsSFXOn())
            yield return Wait.Seconds(0.7f * (trainSound?.clip?.Length ?? 0));
        yield return Wait.Seconds(0.5f);

        SoundManager.PlaySound(scaryFogSound);
        yield return fog.FadeTo(1, 0.65f).Eased(Ease.OutQuad);

        title.FadeTo(0, 0.45f).After(1.05f);
        yield return Wait.Seconds(1.3f);

        darkOverlay.Color = Color.Black;
        SoundManager.PlaySound(darkHitSound);
        yield return Wait.Seconds(1);

        _uiGamePlay.ShowDarkStartCover(false);
        _uiGamePlay.EnableCanvasInteraction(true);
    }
}
