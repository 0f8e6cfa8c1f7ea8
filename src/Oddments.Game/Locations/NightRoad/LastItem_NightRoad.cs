namespace Oddments.Locations.NightRoad;

/// <summary>
/// The map of the way to town. Activated, it raises its scene event, which has the location speak and unroll the map;
/// the scene completes it once a route past the patrols is found. Its own behaviour is the base clue's.
/// </summary>
public sealed class LastItem_NightRoad : ItemClue;
