namespace Oddments.Locations.FBI_Archive;

/// <summary>The Bureau's archive in the basement. She opens and closes it with her usual speeches.</summary>
public sealed class LocFBI_Archive : Location
{
    public override LocName LocName => LocName.FBI_Archive;
}
