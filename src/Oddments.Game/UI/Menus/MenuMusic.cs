namespace Oddments.UI.Menus;

/// <summary>Plays the theme, unbroken, for as long as any of the menus is showing.</summary>
public sealed class MenuMusic : Component
{
    public required AudioSource source;
    public required Node[] menus;

    private SoundManager sound = null!;

    [Inject]
    public void Construct(SoundManager soundManager) => sound = soundManager;

    protected override void Update()
    {
        var isWanted = Array.Exists(menus, static menu => menu.IsActive) && sound.IsSFXOn() && sound.IsMusicOn();
        if (isWanted && !source.IsPlaying)
            source.Play();
        else if (!isWanted && source.IsPlaying)
            source.Stop();
    }
}
