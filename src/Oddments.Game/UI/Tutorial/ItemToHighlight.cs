namespace Oddments.UI.Tutorial;

/// <summary>Something that the tutorial points at. It can glow, and stay lit while the scene is darkened.</summary>
public sealed class ItemToHighlight(Renderer _mainSR, Renderer _highlightSR) : Component
{
    public const string TOP_LAYER = SortingLayers.Overlay;
    public const int TOP_ORDER = 10;

    private readonly (string Layer, int Order) origin = (_mainSR.SortingLayer, _mainSR.SortingOrder);
    private bool isOverDark;

    public void HighlightAtOrigin()
    {
        _highlightSR.Node.SetActive(true);
        _highlightSR.KillTweens();
        _highlightSR.Alpha = 0.5f;
        _highlightSR.FadeTo(1, 0.7f).Eased(Ease.InOutSine).Yoyo();
    }

    public void HighlightOverDark()
    {
        isOverDark = true;
        Lift();
        (_highlightSR.SortingLayer, _highlightSR.SortingOrder) = (TOP_LAYER, TOP_ORDER - 1);
        _highlightSR.Node.SetActive(true);
    }

    public void RemoveHighlight()
    {
        isOverDark = false;
        _highlightSR.KillTweens();
        _highlightSR.Node.SetActive(false);

        // What has just been found plays its effect in front of everything.
        if (Node.TryGet<Findable>() is not { IsFound: true })
            (_mainSR.SortingLayer, _mainSR.SortingOrder) = origin;
    }

    // A dragged thing that misses its target goes back to its own layer, which is under the dark.
    protected override void LateUpdate()
    {
        if (isOverDark && _mainSR.SortingLayer == origin.Layer)
            Lift();
    }

    private void Lift() => (_mainSR.SortingLayer, _mainSR.SortingOrder) = (TOP_LAYER, TOP_ORDER);
}
