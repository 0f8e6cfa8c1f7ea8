/*
 * Drives the robot's rig from idle through freezing to frozen: Start loops the idle, IceIsPlaced
 * freezes him and reveals the snowflake, and SnowflakeCollected switches to the last loop.
 */
namespace Oddments.Locations.Pub;

/// <summary>The robot by the bar freezes solid under the ice, and a snowflake settles on him.</summary>
public sealed class SnowflakeControl : Component
{
    public const string IDLE_STATE = "idle_1";
    public const string FREEZE_STATE = "freeze";
    public const string FREEZE_IDLE_STATE = "freeze_idle";
    public const string FROZEN_STATE = "freeze_idle2";

    public required Rig _robot;
    public required Node _snowflake;

    public void IceIsPlaced() =>
        _robot.Play(FREEZE_STATE).Completed += _ =>
        {
            // The sound is optional: without a SoundPlayActionUtility on this node, the snowflake
            // and the loop still follow.
            Node.TryGet<SoundPlayActionUtility>()?.PlayClip();
            _snowflake.SetActive(true);
            _robot.Play(FREEZE_IDLE_STATE, loop: true);
        };

    public void SnowflakeCollected() => _robot.Play(FROZEN_STATE, loop: true);

    protected override void Start() => _robot.Play(IDLE_STATE, loop: true);
}
