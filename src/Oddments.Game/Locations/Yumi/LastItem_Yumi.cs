namespace Oddments.Locations.Yumi;

/// <summary>The cage's door: the scene frees it when the clue is activated, and Yumi's line ends the clue.</summary>
public sealed class LastItem_Yumi : ItemClue;
