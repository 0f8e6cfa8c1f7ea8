namespace Oddments.Locations.Vacation;

/// <summary>Something that lives in the lake and may be sent on its way.</summary>
public class LakeItem : Component
{
    /// <summary>The item may be sent swimming.</summary>
    public bool ReadyForPull = true;
}
