namespace Oddments.Locations.Checkpoint;

/// <summary>The way past the guard: the scene starts it with her line, and ends it once she has slipped by.</summary>
public sealed class LastItem_Checkpoint : ItemClue;
