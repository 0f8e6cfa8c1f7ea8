namespace Oddments.Locations.SheriffsOffice;

/// <summary>Marks the pager whose message the scroll buttons move.</summary>
public sealed class PagerControl : Component;
