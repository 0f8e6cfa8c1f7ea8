/*
 * Looks up the shared sound entries by name, in one go in Load, and holds them for SoundManager,
 * whose static Play methods hand them to PlayGameSound. That path uses an entry's clip and volume
 * and passes over its loop and delay.
 */
namespace Oddments.Core.Sound;

/// <summary>The sounds of items and of the map that a location does not replace with its own.</summary>
public sealed class GeneralSoundData
{
    public required SoundInfo findableCollected;
    public required SoundInfo wrongGesture;
    public required SoundInfo itemClicked;
    public required SoundInfo swiped;
    public required SoundInfo mapIconUnlocked;
    public required SoundInfo dragPicked;
    public required SoundInfo dragDropped;
    public required SoundInfo drawerCloseOpen;

    /// <summary>
    /// A new sound needs both a field and a lookup here: the fields are required, so an initializer
    /// that leaves one out does not compile.
    /// </summary>
    public static GeneralSoundData Load() =>
        new()
        {
            findableCollected = Sounds.Get("found"),
            wrongGesture = Sounds.Get("wrong-gesture"),
            itemClicked = Sounds.Get("tap"),
            swiped = Sounds.Get("swipe"),
            mapIconUnlocked = Sounds.Get("map-unlock"),
            dragPicked = Sounds.Get("pick-up"),
            dragDropped = Sounds.Get("put-down"),
            drawerCloseOpen = Sounds.Get("drawer"),
        };
}
