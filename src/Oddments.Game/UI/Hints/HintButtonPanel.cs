/*
 * Refreshes the hint's price each time the panel opens and passes a press on to OnUseHintClicked,
 * charging nothing itself.
 */
namespace Oddments.UI.Hints;

/// <summary>Offers the selected item's first hint for coins.</summary>
public sealed class HintButtonPanel : HintPanelBase
{
    public required Label coinsCountForHintText;

    public Action? OnUseHintClicked;

    public override PanelType panelType => PanelType.HINT_BTN;

    public override float bottomPos => -70;

    public override void Show(Location location, int itemIndex, int hintStepIndex, Action? onShown = null)
    {
        base.Show(location, itemIndex, hintStepIndex, onShown);
        coinsCountForHintText.Text = $"{_resourceAbTestFacade.ResourceCountForHint()}";
    }

    public void hintBtnClicked()
    {
        // IsShown turns false as soon as hiding starts, so a press during the slide down is
        // ignored.
        if (IsShown)
            OnUseHintClicked?.Invoke();
    }
}
