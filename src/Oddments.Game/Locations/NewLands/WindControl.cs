/*
 * Runs the gust as a chain: EnableClue starts both tree loops, both sounds and the door's rattle,
 * the end of the rattle calls OpenDoor, and the end of the door's turn makes the door clickable.
 * The finished callback hooked in Start then raises OnClueComplete.
 */
namespace Oddments.Locations.NewLands;

/// <summary>The gust that sways the trees and rattles the hut's door until it rolls aside.</summary>
public sealed class WindControl : Component
{
    private const float OpenAngle = 33.73f;
    private const float OpenTime = 0.4f;

    /// <summary>The local position of the open door.</summary>
    public static readonly Vector3 OpenPosition = new(1.37f, 10.02f, 0);

    public required Node _door;
    public required ItemDefClick _doorClicker;
    public required Rig _trees;
    public required Rig _trees_1;
    public required AudioClip _windSound;
    public required AudioClip _leavesSound;
    public required AudioClip _doorOpenSound;
    public Action? OnClueComplete;

    public void EnableClue()
    {
        _trees.Play("animation", loop: true);
        _trees_1.Play("animation", loop: true);
        SoundManager.PlaySound(_leavesSound);
        SoundManager.PlaySound(_windSound);
        _door.RotateLocal(3, 0.2f).Yoyo(12).Then(OpenDoor);
    }

    protected override void Start() => _doorClicker.OnActionFinishedCallback += () => OnClueComplete?.Invoke();

    private void OpenDoor()
    {
        SoundManager.PlaySound(_doorOpenSound);
        _door.MoveLocal(OpenPosition, OpenTime);
        // The move and the turn share OpenTime, so the end of the turn also marks the door's
        // arrival, and a click cannot come while it still rolls.
        _door.RotateLocal(OpenAngle, OpenTime).Then(() => _doorClicker.EnableInteraction(true));
    }
}
