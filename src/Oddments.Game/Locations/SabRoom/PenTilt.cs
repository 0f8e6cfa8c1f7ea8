namespace Oddments.Locations.SabRoom;

/// <summary>
/// A floating pen, tilted so that its tractor fetches the boy's flowers and takes them to the girl. It sits on the
/// tilting base, in whose units all the positions are.
/// </summary>
public sealed class PenTilt : Component
{
    private const float _boyXPos = 2.85f;
    private const float _grilXPos = -0.35f;
    private const float TrackY = -0.36f;
    private const float BubbleLeft = -1.65f;
    private const float BubbleRight = 3.28f;
    private const float BubbleY = 0.45f;
    private const float Reach = 0.05f;
    private const float TurnAfter = 0.01f;
    private const float GreatestLean = 6;
    private const int Blinks = 4;

    public float _accelerationMultyplier = 1;
    public required Body _tractor;
    public required Body _bubble;
    public required ItemDefClick FF_Hearth;
    public required SpriteRenderer _boyFlower;
    public required SpriteRenderer _girlFlower;
    public required SpriteRenderer _tractorFlower;
    public required SoundPlayActionUtility _giveFlowers;
    public required SoundPlayActionUtility _takeFlowers;
    public required MiniGame miniGame;

    private float _acceleration;
    private float _previousFlipPos;

    public static float ClampAngle(float angle, float from, float to)
    {
        if (angle < 0)
            angle += 360;
        return angle > 180 ? MathF.Max(angle, from + 360) : MathF.Min(angle, to);
    }

    public void Skip() => HandOverFlowers();

    /// <summary>A developer's way past the game.</summary>
    public void OnBasePressed()
    {
        if (DebugDataContainer.IsDebugEnabled)
            HandOverFlowers();
    }

    protected override void Start()
    {
        _previousFlipPos = _tractor.Node.Position.X;
        FF_Hearth.OnActionFinishedCallback += () => Node.Rotation = 0;
    }

    protected override void Update()
    {
        _acceleration = Accelerometer.Acceleration.X * _accelerationMultyplier;
        KeepOnTrack(_tractor.Node, _grilXPos, _boyXPos, TrackY);
        KeepOnTrack(_bubble.Node, BubbleLeft, BubbleRight, BubbleY);
    }

    protected override void FixedUpdate()
    {
        var tractor = _tractor.Node;
        if (MathF.Abs(tractor.Position.X - _previousFlipPos) > TurnAfter)
        {
            _previousFlipPos = tractor.Position.X;
            tractor.LocalEuler = new(0, _acceleration > 0 ? 0 : 180, 0);
        }

        _tractor.Velocity = new(_acceleration, 0);
        _bubble.Velocity = new(-2 * _acceleration, 0);
        Node.LocalRotation = ClampAngle(Maths.Repeat(Node.Rotation, 360) - _acceleration, -GreatestLean, GreatestLean);
        if (_girlFlower.Node.IsActive)
            return;

        if (IsTractorAt(_boyXPos))
            LoadFlowers();
        else if (_tractorFlower.Node.IsActive && IsTractorAt(_grilXPos))
        {
            _giveFlowers.PlayClip();
            HandOverFlowers();
        }
    }

    private static void KeepOnTrack(Node rider, float left, float right, float y) =>
        rider.LocalPosition = new(Math.Clamp(rider.LocalPosition.X, left, right), y, 0);

    private bool IsTractorAt(float x) => MathF.Abs(_tractor.Node.LocalPosition.X - x) < Reach;

    private void LoadFlowers()
    {
        if (!_tractorFlower.Node.IsActive)
            _takeFlowers.PlayClip();
        _boyFlower.Node.SetActive(false);
        _tractorFlower.Node.SetActive(true);
    }

    private void HandOverFlowers()
    {
        if (!miniGame.MarkSolved())
            return;
        _boyFlower.Node.SetActive(false);
        _tractorFlower.Node.SetActive(false);
        _girlFlower.Node.SetActive(true);
        StartRoutine(WinAnimation());
    }

    private IEnumerator WinAnimation()
    {
        for (var step = 0; step < Blinks * 2; step++)
        {
            FF_Hearth.Node.SetActive(step % 2 == 0);
            yield return Wait.Seconds(0.2f);
        }
        FF_Hearth.Node.SetActive(true);
        FF_Hearth.EnableInteraction(true);
        miniGame.CompleteMiniGame();
    }
}
