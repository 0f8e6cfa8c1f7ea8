namespace Oddments.Locations.Electronic_Shop;

/// <summary>
/// A paper boat that the rain carries along the gutter outside the window, again and again: it comes round the
/// corner, sails past in a second, during which it can be caught, and goes down the drain.
/// </summary>
public sealed class PaperBoatControl : Component
{
    public const float SpawnPause = 1;
    public const float SailTime = 1;
    public const float SinkTime = 0.3f;

    public required SpriteRenderer _boat;
    public required ItemDefClick FF_Boat;
    public float _spawnScale = 0.6f;
    public float _targetScale = 1;
    public float _bottomScale = 0.2f;
    public Vector2 _boatSpawnPos;
    public Vector2 _boatTargetPos;
    public Vector2 _boatBottomPos;
    public Sequence? mySequance;

    protected override void OnCreated() => FF_Boat.OnActionFinishedCallback += () => mySequance?.Pause();

    public bool IsSailing => mySequance is { IsPlaying: true };

    /// <summary>Whether it has sailed past on this round and is going down the drain, rather than waiting at the corner.</summary>
    public bool IsSinking { get; private set; }

    public void StartAnimation()
    {
        mySequance?.Kill();
        var boat = _boat.Node;
        mySequance = Tween.Sequence(this);
        mySequance.AppendCallback(() =>
        {
            boat.LocalPosition = new Vector3(_boatSpawnPos, 0);
            boat.LocalScale = new Vector3(_spawnScale, _spawnScale, 0);
            IsSinking = false;
        });
        mySequance.AppendInterval(SpawnPause);
        mySequance.Append(
            boat.MoveLocal(_boatTargetPos, SailTime)
                .OnUpdate(() => FF_Boat.Node.SetActive(true))
                .Then(() =>
                {
                    _boat.SortingOrder = 1;
                    FF_Boat.Node.SetActive(false);
                    IsSinking = true;
                })
        );
        mySequance.Join(boat.ScaleTo(new Vector2(_targetScale, _targetScale), SailTime));
        mySequance.Append(boat.MoveLocal(_boatBottomPos, SinkTime));
        mySequance.Join(boat.ScaleTo(new Vector2(_bottomScale, _bottomScale), SinkTime));
        mySequance.OnLoop(() => _boat.SortingOrder = 3);
        mySequance.Looped();
    }
}
