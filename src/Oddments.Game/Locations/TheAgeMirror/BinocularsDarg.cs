namespace Oddments.Locations.TheAgeMirror;

/// <summary>Marks the binoculars on the sill, which open the view across the valley. It does nothing by itself.</summary>
public sealed class BinocularsDarg : Component;
