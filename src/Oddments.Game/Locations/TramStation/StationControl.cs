/*
 * Turns a board of names: each swipe plays the flap sound, moves a wrapping index and leaves just
 * the name at that index active.
 */
namespace Oddments.Locations.TramStation;

/// <summary>The board of stops, whose flaps go round as it is flicked up or down.</summary>
public sealed class StationControl : Component
{
    public required ItemDefSwipe _stationSwipe;
    public required Node[] _stationsNames;
    public required SoundPlayActionUtility _labelSwitchSound;

    private int _index;

    protected override void Start() => _stationSwipe.OnSwiped += Turn;

    private void Turn(SwipeDirection direction)
    {
        _labelSwitchSound.PlayClip();
        var step = direction switch
        {
            SwipeDirection.up => 1,
            SwipeDirection.down => -1,
            _ => 0,
        };
        // Adding the length keeps the sum from going negative: with 5 names, down from 0 gives (0
        // - 1 + 5) % 5 = 4.
        _index = (_index + step + _stationsNames.Length) % _stationsNames.Length;
        foreach (var (index, name) in _stationsNames.Index())
            name.SetActive(index == _index);
    }
}
