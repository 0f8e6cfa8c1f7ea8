namespace Oddments.Locations.Inside;

/// <summary>A television that, once it has warmed up, goes round its programmes.</summary>
public sealed class TVControl : Component
{
    public required List<SpriteRenderer> _screens;
    public required ClickCatcher _clickCatcher;
    public required AudioClip _tunOnSound;

    private int _clickCount;

    public void PlayTVTurnOnSound() => SoundManager.PlaySound(_tunOnSound);

    /// <summary>Call it once: each call makes a press skip one more programme.</summary>
    public void TurnOnAnimEnded()
    {
        _screens[_clickCount].Node.SetActive(true);
        _clickCatcher.OnClicked += OnChangeScreenButtonClicked;
    }

    public void OnChangeScreenButtonClicked()
    {
        _screens[_clickCount].Node.SetActive(false);
        _clickCount = (_clickCount + 1) % _screens.Count;
        _screens[_clickCount].Node.SetActive(true);
    }
}
