namespace Oddments.Locations.InTheBus;

/// <summary>
/// The route board over the windows: a lamp for each stop, and the number 9's stops must be lit and no others. The
/// board is won as soon as the lamps show the pattern, or by the paid skip, which lights it for the player.
/// </summary>
public sealed class BusCodeControl : Component
{
    public required MiniGame _minigame;
    public required BusLightClicker[] _lights;

    private bool _isWon;

    protected override void OnCreated()
    {
        foreach (var light in _lights)
            light.OnToggled = CheckPattern;
    }

    public void RestartState()
    {
        if (_isWon)
            return;
        foreach (var light in _lights)
            light.ResetState();
    }

    public void Skip()
    {
        if (_isWon)
            return;
        _isWon = true;
        foreach (var light in _lights)
        {
            light.SetSolutionState();
            light.Node.Get<Collider>().Enabled = false;
        }
        _minigame.UI.EnableInteraction(false);
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    // The pattern ends the game by itself, as the skip does: without this only coins could win it.
    private void CheckPattern()
    {
        if (Array.TrueForAll(_lights, light => light.IsRight))
            Skip();
    }
}
