/*
 * Shows one chapter in the carousel and reports taps on it. PackageMenu supplies a
 * PackageDataAdapter for each card, Refresh turns it into pictures and texts and remembers the
 * part, and packageClicked later passes that part to whoever subscribed to OnPackClicked.
 */
namespace Oddments.UI.Menus;

public sealed record PackageDataAdapter(PartInfo dataStorage, int index, bool isAvailable);

public sealed class PackageCarouselView : MyGlideCarouselView<PackageDataAdapter, PackageCell>;

/// <summary>A chapter's card. Away from the middle it shrinks, and sinks along an arc.</summary>
public sealed class PackageCell : CarouselCell<PackageDataAdapter>
{
    private const float SinkAtEdge = 250 / Canvas.UnitsPerSceneUnit;
    private const float ScaleAtEdge = 0.8f;

    public required Image icon;
    public required Button button;
    public required Label nameTitle;
    public required Label infoText;
    public required Node playIcon;

    /// <summary>Stands in for the title and the text while the chapter is locked.</summary>
    public required Node lockedNote;

    public Action<GamePartType>? OnPackClicked;

    private GamePartType _packGamePartType;

    public void packageClicked() => OnPackClicked?.Invoke(_packGamePartType);

    public void UpdateTargetAngle(float angle) => Node.LocalRotation = angle;

    public void onEndDrag() => UpdateTargetAngle(0);

    protected override void Refresh(PackageDataAdapter packData)
    {
        var (part, _, isAvailable) = packData;
        _packGamePartType = part.partType;
        (nameTitle.Localized, infoText.Localized) = (part.packTitle, part.packInfo);
        icon.Sprite = SpriteRefs.Load(isAvailable ? part.packIcon : part.lockedIcon);
        playIcon.SetActive(isAvailable);
        nameTitle.Node.SetActive(isAvailable);
        infoText.Node.SetActive(isAvailable);
        lockedNote.SetActive(!isAvailable);
        // A locked card takes no clicks, so the menu needs no check of its own when a part
        // arrives.
        button.Interactable = isAvailable;
    }

    protected override void OnPositionUpdated(float position)
    {
        base.OnPositionUpdated(position);
        // Distance from the middle, 0 at position 0.5 and 1 at positions 0 and 1, the range the
        // square root below allows. At 0.25 it is 0.5: the card sinks by about 0.13 of SinkAtEdge
        // and is scaled to 0.9.
        var aside = MathF.Abs(2 * position - 1);
        Node.LocalPosition = Node.LocalPosition.WithY(-SinkAtEdge * (1 - MathF.Sqrt(1 - aside * aside)));
        Node.LocalScale = Vector3.One * float.Lerp(1, ScaleAtEdge, aside);
    }
}
