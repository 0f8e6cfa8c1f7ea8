/*
 * Fills whichever of the icon and texts the dialog has; one that never had SetData still opens the
 * social page and closes on a click, only without logging it.
 */
namespace Oddments.UI.Dialogs;

/// <summary>Celebrates a finished chapter. The announcements that are about no one chapter leave its parts unset.</summary>
public class PartCompletedDialog : DialogOnWire
{
    public Image? locationIcon;
    public Label? partOverText;
    public Label? partReadyText;

    private PartInfo? _partInfo;

    protected GameConfig GameConfig { get; private set; } = null!;

    [Inject]
    public void Construct(GameConfig gameConfig) => GameConfig = gameConfig;

    public void SetData(PartInfo info)
    {
        _partInfo = info;
        // With no icon the right side is not evaluated, so no sprite is loaded.
        locationIcon?.Sprite = SpriteRefs.Load(info.packIcon);
        partOverText?.Localized = info.partOverText;
        partReadyText?.Node.SetActive(false);
        AnalyticsHelper.LogPartCompletedDialogShown(info.partType);
    }

    public void OnFacebookClicked()
    {
        Links.Open(GameConfig.FacebookPageLink);
        if (_partInfo is not null)
            AnalyticsHelper.logFacebookButtonClicked(_partInfo.partType);
        Hide();
    }
}

public sealed class Part_1_OverDialog : DialogOnWire;
