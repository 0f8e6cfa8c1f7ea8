namespace Oddments.Locations.Pharmacy;

/// <summary>The corner pharmacy, shut for nine years. The heroine is alone, with her own speeches.</summary>
public sealed class LocPharmacy : Location
{
    public override LocName LocName => LocName.Pharmacy;
}
