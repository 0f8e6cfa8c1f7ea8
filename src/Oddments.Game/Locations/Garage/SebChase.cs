namespace Oddments.Locations.Garage;

/// <summary>Sab, perfectly calm, running from one end of the garage to the other until he is caught.</summary>
public sealed class SebChase : Component
{
    /// <summary>His top speed, in the garage's units a second.</summary>
    public const float Speed = 4.5f;

    public required Rig sebAnim;
    public float leftX;
    public float rightX;

    public void Flee() => StartRoutine(RunAbout());

    private IEnumerator RunAbout()
    {
        sebAnim.Play("panic", loop: true);
        for (var way = 1; ; way = -way)
        {
            Node.LocalScale = new(way, 1, 1);
            yield return Node.MoveLocalX(way > 0 ? rightX : leftX, Speed).AtSpeed().Eased(Ease.InOutSine);
        }
    }
}
