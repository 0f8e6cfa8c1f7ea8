/*
 * Keeps one button's state and reports taps without acting on them: whoever listens to
 * onClickedCallback answers with Select or Deselect. Those two change the state, have the subclass
 * show it and then raise an event, while the SetTo methods skip the event.
 */
namespace Oddments.UI.Widgets;

/// <summary>One choice of a <see cref="ToggleGroup{T}"/>, on a node with a <see cref="Button"/>.</summary>
public abstract class ToggleButton : Component
{
    private Button button = null!;

    public event Action<ToggleButton>? onClickedCallback;
    public event Action<ToggleButton>? onSelected;
    public event Action<ToggleButton>? onDeselected;

    public bool isSelected { get; private set; }
    public int index { get; private set; }

    /// <summary>
    /// Must come before EnableInteraction, which needs the button found here, and only once, since
    /// each call subscribes to the taps again.
    /// </summary>
    public void init(int index)
    {
        this.index = index;
        button = Node.Get<Button>();
        button.Clicked += OnButtonClicked;
    }

    public void Select()
    {
        SetToSelectedState();
        onSelected?.Invoke(this);
    }

    public void Deselect()
    {
        SetToDeselectedState();
        onDeselected?.Invoke(this);
    }

    public void SetToSelectedState()
    {
        isSelected = true;
        UpdateSelectedState();
    }

    public void SetToDeselectedState()
    {
        isSelected = false;
        UpdateDeselectedState();
    }

    public void EnableInteraction(bool enable) => button.Interactable = enable;

    public void OnButtonClicked() => onClickedCallback?.Invoke(this);

    protected abstract void UpdateSelectedState();

    protected abstract void UpdateDeselectedState();
}
