namespace Oddments.Locations.Xmas_IceRink;

/// <summary>
/// Keeps what the ice shows of a skater, his shadow or his reflection, under him wherever he glides: it is drawn on
/// the ice, beneath whatever stands on it, so it follows him rather than being carried by him.
/// </summary>
public sealed class IceEcho : Component
{
    public Node? skater;

    protected override void LateUpdate()
    {
        if (skater is null)
            return;
        var at = skater.Position;
        Node.Position = at with { Z = Node.Position.Z };
    }
}
