/*
 * Passes the strap along the rail by swapping items: the swiped one slides along its path, and
 * when that ends the next is shown and the slid one hidden.
 */
namespace Oddments.Locations.Tram;

/// <summary>The strap that runs along the grab rail. Each of its three stops is an item of its own.</summary>
public sealed class StrapControl : Component
{
    private const float SlideTime = 0.3f;

    public required Vector3[] _path;
    public required Vector3[] _path_1;
    public required ItemDefSwipe _strap_2;
    public required ItemDefSwipe _strap_3;
    public required ItemDefSwipe _strap_4;
    public required Sprite _strap;

    public void PlayPathAnimation_1()
    {
        // Turn and slide share one duration, so they end together.
        _strap_2.Node.RotateTo(32, SlideTime);
        Slide(_strap_2, _path, _strap_3);
    }

    /// <summary>
    /// The waypoint number is ignored, so the sprite is set at each waypoint reported; repeats
    /// change nothing.
    /// </summary>
    public void PlayPathAnimation_2() =>
        Slide(_strap_3, _path_1, _strap_4, _ => _strap_3.Node.Get<SpriteRenderer>().Sprite = _strap);

    private static void Slide(ItemDefSwipe strap, Vector3[] path, ItemDefSwipe next, Action<int>? onWaypoint = null) =>
        strap
            .Node.FollowLocalPath(path, SlideTime, PathShape.CatmullRom, onWaypoint)
            .Then(() =>
            {
                next.Node.SetActive(true);
                strap.Node.SetActive(false);
            });
}
