namespace Oddments.Locations.InTheDungeon;

/// <summary>
/// A carved fox on the box's face. A tap presses it in or lets it out; pressed in, its face is hidden and the socket
/// behind it shows.
/// </summary>
public sealed class KitsuneButton : Component
{
    /// <summary>Whether it must end pressed in.</summary>
    public bool _needToBeSelected;

    private SpriteRenderer? _renderer;

    private SpriteRenderer Face => _renderer ??= Node.Get<SpriteRenderer>();

    public bool IsSelected => !Face.Enabled;

    public bool IsInRightState => Face.Enabled != _needToBeSelected;

    public void Pressed() => Face.Enabled = !Face.Enabled;

    public void Restart() => Face.Enabled = true;

    public void SetFinalState() => Face.Enabled = !_needToBeSelected;
}
