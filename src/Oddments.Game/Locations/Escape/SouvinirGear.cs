namespace Oddments.Locations.Escape;

/// <summary>One gear of the souvenir machine; it turns the gears it meshes with the other way.</summary>
public class SouvinirGear : Component
{
    public List<SouvinirGear> GearsToRotate = [];

    private float _initialZRot;

    /// <summary>Sets the gear to its start angle plus <paramref name="angle"/>, and drives its gears by the opposite.</summary>
    public virtual void Rotate(float angle)
    {
        Node.Euler = new Vector3(0, 0, _initialZRot + angle);
        foreach (var gear in GearsToRotate)
            gear.Rotate(-angle);
    }

    protected override void Start() => _initialZRot = ((Node.Euler.Z % 360) + 360) % 360;
}
