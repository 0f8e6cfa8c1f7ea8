/*
 * Start hooks each menu line to RegisterThickClicked, which stores the choice by section and has
 * CheckForWin compare the total. Skip ticks the correct lines and wins without that check, while
 * Restart empties the order.
 */
namespace Oddments.Locations.Restaurant;

/// <summary>The order: one dish ticked from each of the menu's three sections, for exactly the money on the table.</summary>
public sealed class MenuThicksControl : Component
{
    public const float WinPrice = 19.95f;

    public required MiniGame _miniGame;
    public required MenuThick[] _allThicks;
    public required MenuThick[] _correctThicks;

    private readonly MenuThick?[] _selectedThicks = new MenuThick?[3];

    public IReadOnlyList<MenuThick?> Selected => _selectedThicks;

    protected override void Start()
    {
        foreach (var line in _allThicks)
        {
            var thick = line;
            thick.OnActionFinishedCallback += () => RegisterThickClicked(thick);
        }
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
    }

    public void RegisterThickClicked(MenuThick thick)
    {
        // Index is the section, 0 to 2. The old tick goes before the new one is set, so tapping
        // the same line again leaves it ticked.
        _selectedThicks[thick.Index]?.ResetThick();
        _selectedThicks[thick.Index] = thick;
        thick.EnableThick(true);
        CheckForWin();
    }

    public void CheckForWin()
    {
        if (_selectedThicks.Any(thick => thick is null))
            return;
        var sum = 0f;
        foreach (var thick in _selectedThicks)
            sum += thick!.Price;
        // A full order at another price simply stays open to changes; 3.45, 13.65 and 2.85 win.
        if (sum == WinPrice)
            Win();
    }

    public void Win() => _miniGame.PlayMiniGameWinAnimation(null, true);

    public void Skip()
    {
        foreach (var thick in _allThicks)
            thick.EnableThick(_correctThicks.Contains(thick));
        Win();
    }

    public void Restart()
    {
        foreach (var thick in _allThicks)
            thick.ResetThick();
        // Without this, unticked lines would still count towards the next sum.
        Array.Clear(_selectedThicks);
    }
}
