/*
 * Plays the fence's sting, power-off and cut when called; only the cut reports back, completing
 * the clue's last item when its animation ends.
 */
namespace Oddments.Locations.Escape;

/// <summary>The electric fence: it stings, it is switched off, and it is cut.</summary>
public sealed class FenceControl : Component
{
    public required SpriteRenderer _hurstScreen;
    public required Rig _fence;
    public required LastItem_Escape _lastItem;
    public AudioClip? _hurtSound;
    public AudioClip? _electric;

    public void HurtPlayer()
    {
        _hurstScreen.Node.SetActive(true);
        // The second fade waits for the first, giving a flash of about 0.4 seconds.
        _hurstScreen.FadeTo(0.3f, 0.2f).Then(() => _hurstScreen.FadeTo(0, 0.2f));
        SoundManager.PlaySound(_hurtSound, 1);
        SoundManager.PlaySound(_electric, 1);
    }

    public void TurnOffElectricity() => _fence.Play("idle", loop: true);

    public void CutTheFence()
    {
        _fence.Play("cut");
        _fence.Completed += OnCut;

        void OnCut(string name)
        {
            // Completed passes an animation name, so endings other than the cut's are ignored and
            // the handler stays subscribed.
            if (name != "cut")
                return;
            _fence.Completed -= OnCut;
            _lastItem.CompeteLastItem();
        }
    }
}
