namespace Oddments.Locations.Brann;

/// <summary>
/// A wrench jammed in Brann's gadget box. Seen close up, the box has to be turned upside down to shake it loose; it
/// can be caught as it falls.
/// </summary>
public sealed class WrenchControl : Component
{
    /// <summary>How far the device must lean, in g along its y axis: upside down.</summary>
    public const float UpsideDown = 0.8f;

    /// <summary>How far the box leans in the picture for a full tilt to the side, and how far it tips for one up or down.</summary>
    public const float SideLean = 14;

    public const float TipSquash = 0.3f;

    /// <summary>How hard the wrench rattles, in degrees, as the box nears upside down.</summary>
    private const float Rattle = 5;

    private const float RattlesPerSecond = 7;

    public required ItemDefClick wrench;
    public required Node boxPanelZoomed;
    public required CloseUp closerClicker;
    public required float wrenchDowPos;
    public bool isDropped;

    /// <summary>What is drawn on the box in front of the wrench, which leans and tips with it.</summary>
    public Node[] onTheBox = [];

    /// <summary>Raised as it starts to fall.</summary>
    public SceneEvent OnDropped = new();

    private bool isClosable = true;
    private Vector3 panelAt;
    private Vector3 wrenchAt;
    private float wrenchTurn;
    private Vector3[] onTheBoxAt = [];

    protected override void Start()
    {
        closerClicker.CloseConditions.Add(() => isClosable);
        (panelAt, wrenchAt, wrenchTurn) = (
            boxPanelZoomed.LocalPosition,
            wrench.Node.LocalPosition,
            wrench.Node.LocalRotation
        );
        onTheBoxAt = [.. onTheBox.Select(node => node.LocalPosition)];
    }

    protected override void Update()
    {
        if (!boxPanelZoomed.IsActiveInHierarchy || !closerClicker.IsOpen)
            return;
        Lean(Accelerometer.Acceleration);
        if (isDropped || Accelerometer.Acceleration.Y < UpsideDown)
            return;
        isDropped = true;
        wrench.EnableInteraction(true);
        OnDropped.Raise();
        StartRoutine(Drop());
    }

    /// <summary>
    /// Shows the tilt in the picture: the box leans to the side it is tilted, tips as it is turned up or down, and the
    /// wrench in it turns with it, rattling harder the nearer the box comes to upside down, until it falls.
    /// </summary>
    private void Lean(Vector3 tilt)
    {
        var degrees = -tilt.X * SideLean;
        var squash = 1 - TipSquash * MathF.Min(MathF.Abs(tilt.Y), 1);
        boxPanelZoomed.LocalRotation = degrees;
        boxPanelZoomed.LocalScale = new(1, squash, 1);
        foreach (var (node, at) in onTheBox.Zip(onTheBoxAt))
            Follow(node, at, degrees, squash, 0);
        if (isDropped || wrench.Node.Parent != boxPanelZoomed.Parent)
            return;
        var rattle = Rattle * MathF.Max(tilt.Y, 0) * MathF.Sin(Time.Now * RattlesPerSecond * MathF.Tau);
        Follow(wrench.Node, wrenchAt, degrees, squash, wrenchTurn + rattle);
    }

    /// <summary>Puts something on the box where the box's lean and tip take it, as if it were drawn on it.</summary>
    private void Follow(Node node, Vector3 at, float degrees, float squash, float turn)
    {
        var offset = (at - panelAt).XY() * new Vector2(1, squash);
        var turned = Vector2.Transform(offset, Matrix3x2.CreateRotation(degrees * MathF.PI / 180));
        node.LocalPosition = (panelAt.XY() + turned).WithZ(at.Z);
        node.LocalRotation = turn + degrees;
        node.LocalScale = new(1, squash, 1);
    }

    private IEnumerator Drop()
    {
        isClosable = false;
        var node = wrench.Node;
        node.LocalScale = Vector3.One;
        node.RotateLocal(new Vector3(0, 0, 15), 0.6f).After(0.4f).Eased(Ease.InQuint);
        yield return node.MoveLocalY(wrenchDowPos, 1).Eased(Ease.InQuad);
        if (!node.IsDestroyed)
            wrench.EnableInteraction(true);
        isClosable = true;
    }
}
