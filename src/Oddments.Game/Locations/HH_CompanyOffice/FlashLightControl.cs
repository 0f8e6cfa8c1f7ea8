namespace Oddments.Locations.HH_CompanyOffice;

/// <summary>
/// The torch's beam in the dark manager's room. The dark is one overlay whose material leaves a round pool of light at
/// "_FlashlightPosition"; a drag moves the pool, twice as far as the pointer, within its bounds, and a mask goes with it
/// so that what lies in the beam shows.
/// </summary>
public sealed class FlashLightControl : ItemInter
{
    public const string PositionName = "_FlashlightPosition";

    public required SpriteRenderer _blackBackground;
    public required Node _mask;
    public float _moveSpeed = 2;
    public FromTo<Vector2> _clampPos;

    public Vector2 _previousPos;

    public override void TouchDown(Vector3 mousePos)
    {
        base.TouchDown(mousePos);
        _previousPos = mousePos.XY();
    }

    public override void Dragged(Vector3 mouseWorldPos)
    {
        base.Dragged(mouseWorldPos);
        var material = _blackBackground.Material!;
        var p = material.GetVector(PositionName);
        var x = Math.Clamp(p.X + (mouseWorldPos.X - _previousPos.X) * _moveSpeed, _clampPos.From.X, _clampPos.To.X);
        var y = Math.Clamp(p.Y + (mouseWorldPos.Y - _previousPos.Y) * _moveSpeed, _clampPos.From.Y, _clampPos.To.Y);
        material.SetVector(PositionName, new Vector4(x, y, p.Z, 0));
        _mask.LocalPosition = new Vector3(x, y, p.Z);
        _previousPos = mouseWorldPos.XY();
    }
}
