namespace Oddments.Locations.Prison;

/// <summary>
/// While the robot in the corridor is near enough to see the toy, the toy on the cot swells now and then: the moment to
/// hold it up at the bars, which his round gives only for a while.
/// </summary>
public sealed class ToyCue : Component
{
    public const float SwellEvery = 0.9f;

    public required Node _robot;
    public required Collider _seenFrom;
    public required ItemDefDrag _toy;

    private float nextSwell;

    /// <summary>Whether the toy shows now that it would be seen.</summary>
    public bool IsCueing { get; private set; }

    protected override void Update()
    {
        IsCueing =
            !_toy.IsPlaced
            && _toy.IsInteractionEnabled()
            && _toy.Node.IsActiveInHierarchy
            && _seenFrom.Contains(_robot.Position);
        if (!IsCueing)
        {
            nextSwell = 0;
            return;
        }
        // Not while it is held or glides home, where the drag sets its size.
        if (Pointer.IsDown || Time.Now < nextSwell)
            return;
        nextSwell = Time.Now + SwellEvery;
        _toy.Node.PunchScale(new Vector3(0.25f, 0.25f, 0) * MathF.Abs(_toy.Node.LocalScale.X), 0.45f, vibrato: 2);
    }
}
