namespace Oddments.Locations.Friends;

/// <summary>The garden angel can be taken once it holds its lyre and wears its halo again.</summary>
public sealed class AngelControl : Component
{
    public required ItemDefDrag _lyre;
    public required ItemDefDrag _nimb;
    public required ItemDefClick _angel;

    public void OnAngelPartDragged() => _angel.EnableInteraction(_lyre.IsPlaced && _nimb.IsPlaced);
}
