/*
 * Wires its buttons in Init, passes their selection events on as its own, and turns taps into
 * selections. A tap goes from the button to OnClicked, which calls Select or Deselect, and the
 * resulting event comes back through the group.
 */
namespace Oddments.UI.Widgets;

/// <summary>Lets the player select one of several buttons.</summary>
public abstract class ToggleGroup<T> : Component
    where T : ToggleButton
{
    public required T[] buttons;

    /// <summary>Whether tapping the selected button deselects it.</summary>
    public bool canHaveNonSelectedButtons = true;

    public event Action<ToggleButton>? OnButtonSelected;
    public event Action<ToggleButton>? OnButtonDeselected;

    public IReadOnlyList<T> ToggleButtons => buttons;

    /// <summary>Call once before use. An index out of range selects nothing.</summary>
    public void Init(int initialSelectedButtonIndex)
    {
        foreach (var (i, button) in buttons.Index())
        {
            button.init(i);
            button.onClickedCallback += OnClicked;
            button.onSelected += selected => OnButtonSelected?.Invoke(selected);
            button.onDeselected += deselected => OnButtonDeselected?.Invoke(deselected);
        }
        // By now the buttons have their indices and handlers, which a subclass can rely on in
        // Setup.
        Setup();
        // This reset raises no events, but the Select after it does, so listeners added before
        // Init hear of the initial choice.
        ResetToDeselectedState();
        buttons.ElementAtOrDefault(initialSelectedButtonIndex)?.Select();
    }

    public void EnableInteraction(bool enable) => Array.ForEach(buttons, button => button.EnableInteraction(enable));

    public void ResetToDeselectedState() => Array.ForEach(buttons, button => button.SetToDeselectedState());

    /// <summary>Leaves the others as they are.</summary>
    public void SelectButton(int index) => buttons[index].Select();

    protected abstract void Setup();

    private void OnClicked(ToggleButton clicked)
    {
        if (!clicked.isSelected)
        {
            // The old choice goes first: with 0 selected, a tap on 2 reports 0 deselected, then 2
            // selected.
            Array.Find(buttons, button => button.isSelected)?.Deselect();
            clicked.Select();
        }
        else if (canHaveNonSelectedButtons)
            clicked.Deselect();
    }
}
