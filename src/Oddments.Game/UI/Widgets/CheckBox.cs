namespace Oddments.UI.Widgets;

/// <summary>Flips a setting and returns its new state.</summary>
public delegate bool CheckBoxClickedDelegate();

/// <summary>Shows a setting that its owner keeps, as one of two pictures.</summary>
public sealed class CheckBox : Component
{
    public required Image image;
    public required Sprite stateON;
    public required Sprite stateOFF;

    private CheckBoxClickedDelegate? checkBoxClickedCallback;

    public void setState(bool isOn) => updateState(isOn);

    public void updateState(bool isOn) => image.Sprite = isOn ? stateON : stateOFF;

    public void setCallback(CheckBoxClickedDelegate? callback) => checkBoxClickedCallback = callback;

    public void clicked()
    {
        if (checkBoxClickedCallback is not null)
            updateState(checkBoxClickedCallback());
    }
}
