namespace Oddments.Locations.HH_StevensHouse;

/// <summary>The lamp's plug on its flex: the wire follows it from the lamp while it is carried to the socket.</summary>
public sealed class WirePlugControl : Component
{
    public required LineRenderer wireLine;
    public required ItemDefDrag plug;
    public float startAngle;
    public bool isLineUpdating;
    public Vector2[] linePos = [];
    public Node lineTr = null!;
    public Node plugTr = null!;

    protected override void Start()
    {
        lineTr = wireLine.Node;
        plugTr = plug.Node;
        plug.OnTouchedDown += OnPlugTouchedDown;
        plug.OnActionFinishedCallback += OnActionFinishedCallback;
        plug.onMovedBackAfterOutsidePlaced += OnMoveFinished;
        linePos = new Vector2[2];
        wireLine.Points.Clear();
        wireLine.Points.AddRange(linePos);
        UpdateLine();
        wireLine.Enabled = false;
        isLineUpdating = false;
    }

    protected override void Update()
    {
        if (isLineUpdating)
            UpdateLine();
    }

    public void OnPlugTouchedDown()
    {
        isLineUpdating = true;
        wireLine.Enabled = true;
    }

    public void OnActionFinishedCallback()
    {
        isLineUpdating = false;
        wireLine.Enabled = false;
    }

    public void OnMoveFinished() => isLineUpdating = false;

    private void UpdateLine()
    {
        // The line is drawn in its own node's terms: it starts at that node and ends at the plug.
        wireLine.Points[0] = Vector2.Zero;
        wireLine.Points[1] = lineTr.ToLocal(plugTr.Position.XY());
        var (dx, dy) = (plugTr.Position.X - lineTr.Position.X, plugTr.Position.Y - lineTr.Position.Y);
        plugTr.Euler = new(0, 0, 360 - (MathF.Atan2(dx, dy) + MathF.PI) * 180 / MathF.PI - startAngle);
    }
}
