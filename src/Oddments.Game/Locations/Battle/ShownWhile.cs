namespace Oddments.Locations.Battle;

/// <summary>Draws its node while a condition holds, and leaves it undrawn while it does not.</summary>
public sealed class ShownWhile : Component
{
    public required Func<bool> isShown;

    protected override void LateUpdate()
    {
        if (Node.TryGet<Renderer>() is { } renderer && renderer.Enabled != isShown())
            renderer.Enabled = !renderer.Enabled;
    }
}
