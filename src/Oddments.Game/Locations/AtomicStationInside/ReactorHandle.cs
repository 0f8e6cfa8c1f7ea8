namespace Oddments.Locations.AtomicStationInside;

/// <summary>One notch of the reactor panel: its lever, its glow and its check lamp, shown together.</summary>
public sealed class ReactorHandle
{
    public required SpriteRenderer _handle;
    public required SpriteRenderer _reactorGlow;
    public required SpriteRenderer _reactorCheckToActivate;
    public bool IsReactorWorking;

    public void ActivateReactor() => Show(true);

    public void DeactivateReactor() => Show(false);

    private void Show(bool shown)
    {
        _handle.Node.SetActive(shown);
        _reactorGlow.Node.SetActive(shown);
        _reactorCheckToActivate.Node.SetActive(shown);
    }
}
