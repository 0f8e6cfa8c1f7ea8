namespace Oddments.Locations.Vacation;

/// <summary>The rubbish bag that drifts back and forth through the lake along its path.</summary>
public sealed class LakeTrashPocket : Component
{
    public required Rig _trash;
    public required Collider _collider;

    /// <summary>The drift's waypoints, local, and the time of one way.</summary>
    public required Vector3[] _pathWaypoints;
    public float _pathDuration = 6;

    /// <summary>How near a point must come to the bag's outline, in scene units, to meet it.</summary>
    public float _hookReach;

    private Tween? _path;

    public bool IsDrifting => _path is { IsActive: true };

    public bool OverlapPoint(Vector2 point) =>
        _collider.Contains(point)
        || (_collider.IsActiveAndEnabled && _collider.Bounds.Grown(_hookReach).Contains(point));

    public void PlayCatchAnimation()
    {
        StopMovement();
        Node.KillTweens();
        _trash.Play("paket_catch");
    }

    public void StopMovement() => _path?.Kill();

    protected override void Start() =>
        _path = Node.FollowLocalPath(_pathWaypoints, _pathDuration, PathShape.CatmullRom).Eased(Ease.InOutSine).Yoyo();
}
