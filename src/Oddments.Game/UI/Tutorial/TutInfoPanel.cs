namespace Oddments.UI.Tutorial;

/// <summary>The label that slides in at the top of the screen with a word of advice.</summary>
public sealed class TutInfoPanel : Component
{
    public required Label infoLabel;
    public required RectFrame tr;
    public required Button overallCloseBtn;
    public float showPos;
    public float hidePos;

    /// <summary>Words in square brackets are stressed.</summary>
    public void Show(LocalizedString infoText, bool enableCloseBtn)
    {
        Node.SetActive(true);
        infoLabel.Text = infoText.ConvertToTutorialText();
        tr.KillTweens();
        tr.AnchoredY = hidePos;
        tr.MoveAnchoredY(showPos, 0.5f);
        overallCloseBtn.Node.SetActive(enableCloseBtn);
    }

    public void Hide() => Node.SetActive(false);

    public void CloseBtnClicked() => Hide();
}
