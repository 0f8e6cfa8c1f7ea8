namespace Oddments.UI.Hud;

/// <summary>An icon of the HUD that can be selected for hints: a findable's or the clue's.</summary>
public interface IUIItemClickable
{
    int GetItemIndex();

    void ClickOnItem();

    bool IsLastElement();
}
