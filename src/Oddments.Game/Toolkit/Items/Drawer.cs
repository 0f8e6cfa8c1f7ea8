/*
 * Shows one of two nodes for a piece of furniture, with the opened node's active flag as the only
 * record of the state, and sends both the start and later taps through OpenShelf.
 */
namespace Oddments.Toolkit.Items;

/// <summary>Furniture with a closed and an opened picture. Connect their taps to <see cref="OpenShelf"/>.</summary>
public class Drawer : Component
{
    public required Node openedState;
    public Node? closedState;
    public bool openedAtStart;
    public bool isInteractionEnabledAtStart = true;
    public AudioClip? openSound;
    public AudioClip? closeSound;
    public bool disableOpenAudioFX;
    public bool disableCloseAudioFX;

    /// <summary>On every change, with whether it opens.</summary>
    public SceneEvent<bool> OnClicked = new();

    private bool isSoundPlayingAtStart;

    public bool isOpened => openedState.IsActive;

    public void OpenShelf(bool open)
    {
        if (open != isOpened)
        {
            // Raised before Show, so a handler that reads isOpened still sees the old state.
            OnClicked.Raise(open);
            PlaySound(open);
        }
        // Runs even without a change, so that the closed picture is brought in line too.
        Show(open);
    }

    public void EnableInteraction(bool enable)
    {
        openedState.TryGet<Collider>()?.Enabled = enable;
        closedState?.TryGet<Collider>()?.Enabled = enable;
    }

    protected override void Start()
    {
        // Silences only the sound: OnClicked is still raised if the scene's state differs from
        // openedAtStart.
        isSoundPlayingAtStart = true;
        OpenShelf(openedAtStart);
        isSoundPlayingAtStart = false;
        EnableInteraction(isInteractionEnabledAtStart);
    }

    private void Show(bool open)
    {
        openedState.SetActive(open);
        closedState?.SetActive(!open);
    }

    private void PlaySound(bool open)
    {
        if (isSoundPlayingAtStart || (open ? disableOpenAudioFX : disableCloseAudioFX))
            return;
        if ((open ? openSound : closeSound) is { } clip)
            SoundManager.PlaySound(clip);
        else
            SoundManager.PlayDrawerCloseOpenSound();
    }
}
