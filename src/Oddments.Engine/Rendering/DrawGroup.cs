namespace Oddments.Engine.Rendering;

/// <summary>Drawing settings for a node and everything below it. Groups nest.</summary>
public sealed class DrawGroup : Component
{
    /// <summary>Multiplies the alpha of every renderer in the group.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Nothing is drawn outside this rectangle, which is in the node's own units.</summary>
    public Rect? Clip { get; set; }

    /// <summary>The sorting layer of the renderers that name none of their own.</summary>
    public string? SortingLayer { get; set; }

    /// <summary>The sorting order of the renderers that have none of their own.</summary>
    public int? SortingOrder { get; set; }

    /// <summary>The group is seen by the interface camera instead of the scene camera.</summary>
    public bool IsInterface { get; set; }
}
