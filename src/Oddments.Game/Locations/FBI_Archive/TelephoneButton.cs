namespace Oddments.Locations.FBI_Archive;

/// <summary>A finger hole of the rotary telephone: its digit, and how far it turns the wheel.</summary>
public sealed class TelephoneButton : ItemDefClick
{
    public int Number;
    public float TargetRotation;
}
