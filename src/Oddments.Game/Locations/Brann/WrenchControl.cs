namespace Oddments.Locations.Brann;

/// <summary>
/// A wrench jammed in Brann's gadget box. Seen close up, the box has to be turned upside down to shake it loose; it
/// can be caught as it falls.
/// </summary>
public sealed class WrenchControl : Component
{
    /// <summary>How far the device must lean, in g along its y axis: upside down.</summary>
    public const float UpsideDown = 0.8f;

    public required ItemDefClick wrench;
    public required Node boxPanelZoomed;
    public required CloseUp closerClicker;
    public required float wrenchDowPos;
    public bool isDropped;

    /// <summary>Raised as it starts to fall.</summary>
    public SceneEvent OnDropped = new();

    private bool isClosable = true;

    protected override void Start() => closerClicker.CloseConditions.Add(() => isClosable);

    protected override void Update()
    {
        if (isDropped || !boxPanelZoomed.IsActiveInHierarchy || !closerClicker.IsOpen)
            return;
        if (Accelerometer.Acceleration.Y < UpsideDown)
            return;
        isDropped = true;
        wrench.EnableInteraction(true);
        OnDropped.Raise();
        StartRoutine(Drop());
    }

    private IEnumerator Drop()
    {
        isClosable = false;
        var node = wrench.Node;
        node.RotateLocal(new Vector3(0, 0, 15), 0.6f).After(0.4f).Eased(Ease.InQuint);
        yield return node.MoveLocalY(wrenchDowPos, 1).Eased(Ease.InQuad);
        if (!node.IsDestroyed)
            wrench.EnableInteraction(true);
        isClosable = true;
    }
}
