namespace Oddments.Toolkit.Items;

/// <summary>A renderer, and the sorting that it had when the pair was made.</summary>
public sealed class ObjectAndLayerPair(Renderer renderer)
{
    public Renderer ObjectRenderer { get; } = renderer;
    public string DefaultSortingLayerName { get; } = renderer.SortingLayer;
    public int DefaultSortingOrder { get; } = renderer.SortingOrder;

    public void ChangeLayer(string layerName, int sortingOrder) =>
        (ObjectRenderer.SortingLayer, ObjectRenderer.SortingOrder) = (layerName, sortingOrder);

    public void BringToDefault() => ChangeLayer(DefaultSortingLayerName, DefaultSortingOrder);
}
