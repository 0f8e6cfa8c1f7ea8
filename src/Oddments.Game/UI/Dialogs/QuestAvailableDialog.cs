/*
 * Fills in the quest's icon and texts through SetData, which also logs the dialog as shown and so
 * is called once, before Show.
 */
namespace Oddments.UI.Dialogs;

/// <summary>Announces a side quest that has come into season.</summary>
public sealed class QuestAvailableDialog : DialogOnWire
{
    public required Image locationIcon;
    public required Label titleLabel;
    public required Label infoLabel;

    public void SetData(PartInfo info)
    {
        locationIcon.Sprite = SpriteRefs.Load(info.packIcon);
        titleLabel.Localized = info.packTitle;
        infoLabel.Localized = info.packInfo;
        AnalyticsHelper.LogPartCompletedDialogShown(info.partType);
    }
}
