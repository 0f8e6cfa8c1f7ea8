namespace Oddments.Locations.DagsOffice;

/// <summary>Marks the shelf whose books can be pulled; the books do the work.</summary>
public sealed class ShelfBooksControl : Component;
