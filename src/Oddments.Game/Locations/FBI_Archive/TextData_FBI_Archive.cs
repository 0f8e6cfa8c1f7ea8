namespace Oddments.Locations.FBI_Archive;

public sealed class TextData_FBI_Archive : LocationTextsData
{
    /// <summary>The answer on the telephone when the right number is dialled.</summary>
    public required LocationText SupportService;

    /// <summary>The answer when four wrong digits are dialled.</summary>
    public required LocationText NoTelephoneNumberFound;

    /// <summary>The tape played by the recorder's button.</summary>
    public required LocationText RecorderText;

    /// <summary>Her line when the computer takes the password.</summary>
    public required LocationText ComputerDatabase;

    /// <summary>Her line when the computer is first shown.</summary>
    public required LocationText ComputerStart;

    /// <summary>Her line when the computer refuses a password.</summary>
    public required LocationText ComputerWrongCode;

    public required LocationText Boxes;
    public required LocationText Coins;
    public required LocationText Safe;
    public required LocationText Telephone;

    /// <summary>Odile's word as the teleprinter prints the clue.</summary>
    public required LocationText TeleprinterWakes;

    /// <summary>Over the code name on the case file's report.</summary>
    public required LocalizedString codeNameCaption;

    /// <summary>Under the terminal's search field, which takes the code name.</summary>
    public required LocalizedString codeNamePrompt;

    /// <summary>Said by a box swiped while another stands on it.</summary>
    public required LocalizedString boxHeldDown;

    /// <summary>Said by a box pushed towards a column that holds two already.</summary>
    public required LocalizedString boxColumnFull;

    /// <summary>Said by a box tapped, or pushed up, down or against the shelf's side.</summary>
    public required LocalizedString boxSideways;
}
