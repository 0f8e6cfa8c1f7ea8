namespace Oddments.Locations.Restaurant;

/// <summary>
/// The note from table nine is a row of digits, as on a telephone's keys. Under each digit a tile turns through that
/// key's letters; the note is read when the tiles spell its word.
/// </summary>
public sealed class NoteDecoder : Component
{
    /// <summary>The letters on a telephone's keys 2 to 9.</summary>
    public static readonly string[] PhoneKeys = ["ABC", "DEF", "GHI", "JKL", "MNO", "PQRS", "TUV", "WXYZ"];

    public required MiniGame _miniGame;
    public required NoteLetter[] _letters;
    public required string _word;

    /// <summary>The word was spelled, or the skip spelled it.</summary>
    public SceneEvent OnRead = new();

    public bool IsRead { get; private set; }

    public static string LettersOf(char digit) => PhoneKeys[digit - '2'];

    protected override void Start()
    {
        foreach (var letter in _letters)
        {
            var tile = letter;
            tile.OnActionFinishedCallback += () => Turned(tile);
        }
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
        Restart();
    }

    public void Restart()
    {
        if (IsRead)
            return;
        foreach (var letter in _letters)
            letter.Show(0);
    }

    public void Skip()
    {
        foreach (var (letter, wanted) in _letters.Zip(_word))
            letter.Show(letter.Letters.IndexOf(wanted));
        Read();
    }

    private void Turned(NoteLetter tile)
    {
        if (IsRead)
            return;
        tile.Turn();
        if (_letters.Select(letter => letter.Letter).SequenceEqual(_word))
            Read();
    }

    private void Read()
    {
        if (IsRead)
            return;
        IsRead = true;
        _miniGame.PlayMiniGameWinAnimation(OnRead.Raise, true);
    }
}
