namespace Oddments.Locations.RoboLab;

/// <summary>
/// Two switches, each stepping through its own symbols; what they guard shows only while both rest on the right ones.
/// </summary>
public sealed class SwitchesControl : Component
{
    public required ItemDefClick _switchForRed;
    public required ItemDefClick _switchForGreen;
    public required ItemDefClick FF_Symbol;
    public required SpriteRenderer _redSymbolSrs;
    public required SpriteRenderer _greenSymbolSrs;
    public required Sprite[] _redSymbols;
    public required Sprite[] _greenSymbols;
    public const int RedWinIndex = 2;
    public const int GreenWinIndex = 3;

    private int _redSymbolsIndex;
    private int _greenSymbolsIndex;

    public void RegisterRedSwitchClicked()
    {
        if (_redSymbolsIndex == _redSymbols.Length)
            _redSymbolsIndex = 0;
        _redSymbolSrs.Sprite = _redSymbols[_redSymbolsIndex];
        _redSymbolsIndex++;
        CheckForWin();
    }

    public void RegisterGreenSwitchClicked()
    {
        if (_greenSymbolsIndex == _greenSymbols.Length)
            _greenSymbolsIndex = 0;
        _greenSymbolSrs.Sprite = _greenSymbols[_greenSymbolsIndex];
        _greenSymbolsIndex++;
        CheckForWin();
    }

    public void CheckForWin() =>
        FF_Symbol.Node.SetActive(
            _redSymbolSrs.Sprite == _redSymbols[RedWinIndex] && _greenSymbolSrs.Sprite == _greenSymbols[GreenWinIndex]
        );

    protected override void Start()
    {
        _switchForRed.OnActionFinishedCallback += RegisterRedSwitchClicked;
        _switchForGreen.OnActionFinishedCallback += RegisterGreenSwitchClicked;
    }
}
