namespace Oddments.UI.Menus;

/// <summary>
/// Plays the theme, unbroken, for as long as any of the menus is showing, and on through the loading of a location
/// until its own music fades in over it.
/// </summary>
public sealed class MenuMusic : Component
{
    public required AudioClip theme;
    public required Node[] menus;

    private SoundManager sound = null!;

    [Inject]
    public void Construct(SoundManager soundManager) => sound = soundManager;

    protected override void Update()
    {
        // A location's music is its own, even should a menu show over it.
        if (!Array.Exists(menus, static menu => menu.IsActive) || GameManager.shared?.gameMain is { IsRunning: true })
            return;
        var isWanted = sound.IsSFXOn() && sound.IsMusicOn();
        var isPlaying = sound.PlayingMusic == theme;
        if (isWanted && !isPlaying)
            sound.PlayLocationBgMusic(new SoundInfo { clip = theme, loop = true });
        else if (!isWanted && isPlaying)
            sound.StopLocationBgMusic();
    }
}
