namespace Oddments.UI.Hud;

/// <summary>The clue's icon: a case folder that a hand puts up once every findable is found.</summary>
public sealed class UIIconLastItem : Component, IUIItemClickable
{
    public const float HINT_MOVE_UP_DURATION = 1;
    public const float HAND_ANIM_DURATION = 0.6f;

    private const float ShareOfPanelHeight = 0.7f;

    public required Button button;
    public required Label findClueText;
    public required RectFrame tr;
    public required RectFrame bottomPanel;
    public required float hiddenAnchoresPosition;
    public required RectFrame hand;
    public required float handTopPos;

    public int index;
    public Action<IUIItemClickable>? onIconSelected;

    public int GetItemIndex() => index;

    public void ClickOnItem() => clicked();

    public bool IsLastElement() => true;

    public void clicked() => onIconSelected?.Invoke(this);

    /// <inheritdoc cref="UIItemIcon.Hold"/>
    public void Hold(bool held) => button.Interactable = !held;

    public void SetUp(LocalizedString clueText, int ind) => (findClueText.Localized, index) = (clueText, ind);

    /// <summary>Whether the bar stands up from the strip, or is on its way up.</summary>
    public bool IsUp => MathF.Abs(tr.AnchoredPosition.Y - hiddenAnchoresPosition) > 0.5f;

    public void hide()
    {
        Node.KillTweens();
        hand.Node.KillTweens();
        tr.AnchoredPosition = new(0, hiddenAnchoresPosition);
    }

    public void show()
    {
        hide();
        Node.SetActive(true);
        tr.MoveAnchoredY(ShareOfPanelHeight * bottomPanel.Height, HINT_MOVE_UP_DURATION).Eased(Ease.OutBack, 2);
        hand.AnchoredY = handTopPos;
        hand.MoveAnchoredY(0, HAND_ANIM_DURATION).After(HINT_MOVE_UP_DURATION);
    }
}
