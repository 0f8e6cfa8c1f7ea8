namespace Oddments.Locations.TheAgeMirror;

public sealed class TextData_TheAgeMirror : LocationTextsData
{
    /// <summary>Out in the wind, the old woman in her cloud first, Odile answering.</summary>
    public required LocationText[] ZidozClue;

    /// <summary>The old woman's last line, over the split picture at the very end.</summary>
    public required LocationText OldZidozEnd;

    public required LocationText BinocularsMiniGame;

    /// <summary>What the magnet says when it is let go over the crack before the thimble is up.</summary>
    public required LocalizedString magnetHold;
}
