/*
 * Explains the backpack in the injected panel when an item is collected, unless the saved flag
 * says that was done, and hides the panel when the location is destroyed.
 */
namespace Oddments.Locations.Classroom;

/// <summary>The first lesson, and the place where the backpack is explained.</summary>
public sealed class LocClassroom : Location
{
    private TutInfoPanel _infoPanel = null!;

    public override LocName LocName => LocName.Classroom;

    [Inject]
    public void Construct(TutInfoPanel infoPanel) => _infoPanel = infoPanel;

    public void OnBackpackItemCollected()
    {
        if (DataManager.IsBackpackTutorialShown())
            return;
        // Saved before the panel opens, so another item collected meanwhile returns early above.
        DataManager.SaveBackpackTutorialShown();
        _infoPanel.Show(LocText<TextData_Classroom>().backpackTutText.LocalizedText, enableCloseBtn: true);
    }

    protected override void OnDestroy()
    {
        _infoPanel.Hide();
        base.OnDestroy();
    }
}
