/*
 * Keeps one on/off flag and draws everything from it: the window sprite and the two state nodes. A
 * click flips the flag, redraws, plays the sound of the new state and then reports to OnSwitched.
 * SwitchersGame listens there and adds up the values of the switches that are on.
 */
namespace Oddments.Locations.ThePortal;

/// <summary>One switch of the power box, with what its device draws.</summary>
public sealed class DeviceSwitcher : Component
{
    public required int value;
    public required Label numberText;
    public required SpriteRenderer bgSR;
    public required Sprite bgOnSprite;
    public required Sprite bgOffSprite;
    public required Node stateOn;
    public required Node stateOff;
    public required ClickCatcher clickCatcher;
    public required SoundInfo turnOffSound;
    public required SoundInfo turnOnSound;
    public Action<DeviceSwitcher>? OnSwitched;

    public int Value => value;

    public bool IsOn { get; private set; }

    public void OnButtonClicked()
    {
        IsOn = !IsOn;
        UpdateState();
        SoundManager.PlaySound(IsOn ? turnOnSound : turnOffSound);
        OnSwitched?.Invoke(this);
    }

    /// <summary>Switches it off, silently and telling nobody.</summary>
    public void ResetState()
    {
        // OnSwitched is not raised here, so a caller that keeps a total must clear it too, as
        // SwitchersGame does.
        IsOn = false;
        UpdateState();
    }

    public void EnableInteraction(bool enable) => clickCatcher.EnableInteraction(enable);

    protected override void Start()
    {
        UpdateState();
        numberText.Text = $"{value}";
    }

    private void UpdateState()
    {
        bgSR.Sprite = IsOn ? bgOnSprite : bgOffSprite;
        stateOn.SetActive(IsOn);
        stateOff.SetActive(!IsOn);
    }
}
