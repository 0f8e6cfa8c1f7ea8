/*
 * Switches a language's label and tick between two looks, in colours that LocaleToggleGroup hands
 * to each of its buttons in Setup.
 */
namespace Oddments.UI.Dialogs;

/// <summary>A language's button: bolder, larger and ticked while it is the chosen one.</summary>
public sealed class LocaleToggle : ToggleButton
{
    private const float SelectedGrowth = 1.07f;

    public required Label localeName;
    public required Node selectedMark;

    private Color textSelectedColor;
    private Color textDeselectedColor;
    private float fontSize;

    public void Setup(Color selected, Color deselected)
    {
        (textSelectedColor, textDeselectedColor) = (selected, deselected);
        // Remembered as the size to go back to, so Setup has to run while the label is still
        // unselected: 40 grows to 42.8 on selection and returns to 40.
        fontSize = localeName.FontSize;
        Log.Info("SETUP");
        localeName.Color = Color.White;
    }

    protected override void UpdateSelectedState() => Look(textSelectedColor, localeName.FontSize * SelectedGrowth);

    protected override void UpdateDeselectedState() => Look(textDeselectedColor, fontSize);

    /// <summary>
    /// Weight and tick follow isSelected, not an argument, so the flag must be set before a look is
    /// applied.
    /// </summary>
    private void Look(Color color, float size)
    {
        (localeName.Bold, localeName.Color, localeName.FontSize) = (isSelected, color, size);
        selectedMark.SetActive(isSelected);
    }
}

public sealed class LocaleToggleGroup : ToggleGroup<LocaleToggle>
{
    public required Color textSelectedColor;
    public required Color textDeselectedColor;

    protected override void Setup()
    {
        foreach (var button in buttons)
            button.Setup(textSelectedColor, textDeselectedColor);
    }
}
