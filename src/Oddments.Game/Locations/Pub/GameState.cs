/*
 * Phases that PinballGameManager records as a pinball round goes on.
 */
namespace Oddments.Locations.Pub;

public enum GameState
{
    Prepare = 0,
    Playing = 1,
    GameOver = 2,
    Win = 3,
}
