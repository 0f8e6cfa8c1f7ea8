/*
 * Plays a sleeping robot's fall in two stages: it loops its idle from Start until SkeletonClicked
 * runs the fall once.
 */
namespace Oddments.Locations.Pub;

/// <summary>The robot asleep under a cap of mushrooms, which topples and drops them.</summary>
public sealed class MushroomsControl : Component
{
    public const string IDLE_STATE = "idle";
    public const string FALLING_STATE = "falling_down";
    public const string ON_THE_FLOOR_WITHOUT_MUSHROOMS = "down_idle_2";

    public required Rig _skeleton;
    public required Node _mushroom;

    public void SkeletonClicked() =>
        _skeleton.Play(FALLING_STATE).Completed += _ =>
        {
            _skeleton.Play(ON_THE_FLOOR_WITHOUT_MUSHROOMS, loop: true);
            // Shown only once the fall has ended, so the mushroom cannot be picked up while the
            // robot is still toppling.
            _mushroom.SetActive(true);
        };

    protected override void Start() => _skeleton.Play(IDLE_STATE, loop: true);
}
