/*
 * Ties a robot's animation to the jukebox's music. It idles seated from Start; MusicIsOn starts
 * the clip and a stand-up animation whose completion reveals the fork and begins the looping
 * dance. ForkCollected then fades the music over half a second and seats the robot again, back to
 * its idle loop.
 */
namespace Oddments.Locations.Pub;

/// <summary>The seated robot dances while the jukebox plays, and drops the fork it held.</summary>
public sealed class ForkControl : Component
{
    public const string SITTING_IDLE = "sitting_idle";
    public const string STANDING_UP_STATE = "stand_up";
    public const string DANCING_STATE = "dancing";
    public const string SIT_DOWN_STATE = "sit_down";

    public required SoundPlayActionUtility _musicCntr;
    public required Rig _robot;
    public required Node _fork;

    public void MusicIsOn()
    {
        _musicCntr.PlayClip();
        _robot.Play(STANDING_UP_STATE).Completed += _ =>
        {
            _fork.SetActive(true);
            _robot.Play(DANCING_STATE, loop: true);
        };
    }

    public void ForkCollected()
    {
        _musicCntr.StopClipByFade(0.5f);
        _robot.Play(SIT_DOWN_STATE).Completed += _ => _robot.Play(SITTING_IDLE, loop: true);
    }

    protected override void Start() => _robot.Play(SITTING_IDLE, loop: true);
}
