namespace Oddments.Locations.DagsOffice;

/// <summary>A book on the shelf that a swipe pulls out.</summary>
public sealed class ShelfBook : ItemDefSwipe;
