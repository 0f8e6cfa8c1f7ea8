namespace Oddments.Locations.HH_StevensHouse;

public sealed class TextData_HH_StevensHouse : LocationTextsData
{
    public required LocationText sheriff_word_minigame_started;
    public required LocationText sheriff_piano_minigame_started;
    public required LocationText[] sheriffAndMarkStartConversation;
    public required LocationText mark_after_pouring_laxative;
    public required LocationText sheriff_finds_steam_machine;
    public required LocationText sheriff_finds_boots_machine;
    public required LocationText sheriff_finds_music_box_machine;
    public required LocationText sheriff_finds_gold;
    public required LocationText[] mark_andSheriff_clue_conversation;
    public required LocationText sheriff_after_hitting_mark;
    public required LocationText sheriff_cake_minigame_started;

    /// <summary>The warning over the piano when four keys were wrong.</summary>
    public required LocalizedString pianoWrong;

    /// <summary>Said by a letter block tapped while it can't go into the empty turntable.</summary>
    public required LocalizedString blockNotAtTurntable;

    /// <summary>Said by a letter block tapped while it isn't beside the free cell.</summary>
    public required LocalizedString blockNotBesideGap;

    /// <summary>Said by the lamp let go anywhere but on the empty hook.</summary>
    public required LocalizedString lampWrongHook;

    /// <summary>Said by the mailbox's lock swiped before it was oiled.</summary>
    public required LocalizedString mailboxRusted;

    /// <summary>Said by the shovel let go on the dig while the tin sheet still lies over it.</summary>
    public required LocalizedString shovelUnderSheet;
}
