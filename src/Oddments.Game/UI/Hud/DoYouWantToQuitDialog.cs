/*
 * Shows its node and keeps the caller's callback; either button hides the node first, then passes
 * the callback true for yes, false for no.
 */
namespace Oddments.UI.Hud;

/// <summary>Asks before the back button leaves a location.</summary>
public sealed class DoYouWantToQuitDialog : Component
{
    private Action<bool>? _onClosed;

    public void Show(Action<bool> onClosed)
    {
        Node.SetActive(true);
        _onClosed = onClosed;
    }

    public void YesBtnClicked() => Close(true);

    public void NoBtnClicked() => Close(false);

    private void Close(bool isYes)
    {
        Node.SetActive(false);
        _onClosed?.Invoke(isYes);
    }
}
