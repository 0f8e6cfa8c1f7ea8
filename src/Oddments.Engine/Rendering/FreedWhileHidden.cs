namespace Oddments.Engine.Rendering;

/// <summary>
/// Marks a screen, such as a menu, whose pixels are not worth keeping while it is hidden: when a template is released,
/// those of everything under it are freed with the template's own, and made again once it is shown.
/// </summary>
public sealed class FreedWhileHidden : Component
{
    /// <summary>The sprites of the renderers in a tree that are worth keeping: all but those of a hidden screen so marked.</summary>
    internal static IEnumerable<Sprite> Kept(Node root)
    {
        if (root.TryGet<FreedWhileHidden>() is not null && !root.IsActiveInHierarchy)
            yield break;
        foreach (var renderer in root.Components.OfType<Renderer>())
        foreach (var sprite in renderer.Sprites)
            yield return sprite;
        foreach (var child in root.Children)
        foreach (var sprite in Kept(child))
            yield return sprite;
    }
}
