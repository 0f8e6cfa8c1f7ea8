namespace Oddments.Locations.HH_StevensHouse;

/// <summary>A numbered piano key: it darkens while held down and reports every click.</summary>
public sealed class PianoKeyNew : ClickCatcher
{
    public Color clickColor = Color.Hex("#8d8a9e");
    public int keyNumber;
    public required Label numberLabel;
    public Action<PianoKeyNew>? OnKeyClicked;

    private Color restColor = Color.White;

    public int Number => keyNumber;

    public void SetNumber(int number)
    {
        keyNumber = number;
        numberLabel.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void Init()
    {
        base.Init();
        restColor = sr?.Color ?? Color.White;
        SetNumber(keyNumber);
    }

    public override void OnPress()
    {
        base.OnPress();
        sr?.Color = clickColor;
        Node.KillTweens();
        Tween.Delay(Node, ReleaseDelay).Then(OnMouseUp);
    }

    /// <summary>The key goes down and counts as a click whatever the pointer is over, as the skip presses it.</summary>
    public void PressForScript()
    {
        ClickOnButton();
        sr?.Color = clickColor;
    }

    public void OnMouseUp() => sr?.Color = restColor;

    public void TouchButton(bool isDown)
    {
        if (isDown)
            OnPress();
        else
            OnMouseUp();
    }

    protected override void ClickOnButton()
    {
        base.ClickOnButton();
        OnKeyClicked?.Invoke(this);
    }

    private const float ReleaseDelay = 0.18f;
}
