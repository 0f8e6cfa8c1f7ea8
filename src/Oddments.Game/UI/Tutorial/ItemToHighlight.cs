namespace Oddments.UI.Tutorial;

/// <summary>Something that the tutorial points at. It can glow, and stay lit while the scene is darkened.</summary>
public sealed class ItemToHighlight(Renderer mainSR, Renderer highlightSR) : Component
{
    public const string TOP_LAYER = SortingLayers.Overlay;
    public const int TOP_ORDER = 10;

    private readonly (string Layer, int Order) origin = (mainSR.SortingLayer, mainSR.SortingOrder);
    private bool isOverDark;

    public void HighlightAtOrigin()
    {
        highlightSR.Node.SetActive(true);
        highlightSR.KillTweens();
        highlightSR.Alpha = 0.5f;
        highlightSR.FadeTo(1, 0.7f).Eased(Ease.InOutSine).Yoyo();
    }

    public void HighlightOverDark()
    {
        isOverDark = true;
        Lift();
        (highlightSR.SortingLayer, highlightSR.SortingOrder) = (TOP_LAYER, TOP_ORDER - 1);
        highlightSR.Node.SetActive(true);
    }

    public void RemoveHighlight()
    {
        isOverDark = false;
        highlightSR.KillTweens();
        highlightSR.Node.SetActive(false);

        // What has just been found plays its effect in front of everything.
        if (Node.TryGet<Findable>() is not { IsFound: true })
            (mainSR.SortingLayer, mainSR.SortingOrder) = origin;
    }

    // A dragged thing that misses its target goes back to its own layer, which is under the dark.
    protected override void LateUpdate()
    {
        if (isOverDark && mainSR.SortingLayer == origin.Layer)
            Lift();
    }

    private void Lift() => (mainSR.SortingLayer, mainSR.SortingOrder) = (TOP_LAYER, TOP_ORDER);
}
