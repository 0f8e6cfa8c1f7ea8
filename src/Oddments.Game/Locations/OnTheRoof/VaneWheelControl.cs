namespace Oddments.Locations.OnTheRoof;

/// <summary>
/// A wheel on the chimney winds the weathervane open: from -180 to +180 degrees of turning its width grows from
/// <see cref="scaleXStart"/> to <see cref="scaleXEnd"/>, and it can be taken once it is wide enough.
/// </summary>
public sealed class VaneWheelControl : Component
{
    public required ItemDefClick vane;
    public required ItemDefSpin itemSpin;
    public float scaleXStart;
    public float scaleXEnd = 1;
    public float interactionThreshold = 0.9f;
    public Node? vaneTr;
    public Vector2 originScale;

    protected override void Start()
    {
        vaneTr = vane.Node;
        originScale = vaneTr.LocalScale.XY();
        itemSpin.OnSpinUpdate += OnSpinUpdate;
        vaneTr.LocalScale = new Vector3(0, originScale.Y, 0);
    }

    public void OnSpinUpdate()
    {
        var a = Math.Clamp((itemSpin.TotalRotation + 180) / 360, 0, 1);
        var x = scaleXStart + (scaleXEnd - scaleXStart) * a;
        vaneTr!.LocalScale = new Vector3(x, originScale.Y, 0);
        vane.EnableInteraction(x >= interactionThreshold);
    }
}
