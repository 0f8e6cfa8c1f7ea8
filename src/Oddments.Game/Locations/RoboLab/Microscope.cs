namespace Oddments.Locations.RoboLab;

/// <summary>A microscope's stage that slides out to its reach and snaps back.</summary>
public sealed class Microscope : Component
{
    public const float OutDuration = 1.5f;
    public const float BackDuration = 0.3f;

    /// <summary>From the rest position to the extended one, in local coordinates.</summary>
    public required FromTo<Vector2> _animate;

    public SceneEvent OnComplete = new();

    public void Animate() =>
        Tween
            .Sequence(Node)
            .Append(Node.MoveLocal(_animate.To.WithZ(0), OutDuration))
            .Append(Node.MoveLocal(_animate.From.WithZ(0), BackDuration))
            .Then(OnComplete.Raise);
}
