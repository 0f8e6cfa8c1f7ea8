namespace Oddments.Locations.Battle;

/// <summary>The duel's tuning: reload times, damage, the sheriff's timings, Waldo's pauses, and the duel's sounds.</summary>
public sealed class BattleData
{
    public float punchLoadTime = 2.5f;
    public float blockLoadTime = 1.4f;
    public float hpForPunch;
    public float hpForBlock;
    public float blockDurationForSheriff = 1;
    public float punchDurationForSheriff = 0.15f;
    public float minTimeForAction = 1;
    public float maxTimeForAction = 1.5f;

    /// <summary>How long Waldo waits after the bell before his first swing, unless the sheriff starts first.</summary>
    public float openingPause;
    public SoundInfo? punchClip;
    public SoundInfo? sheriffGetHit;
    public SoundInfo? sheriffBlock;
    public SoundInfo? waldoGetHit;
    public SoundInfo? waldoBlock;
    public SoundInfo? battleStart;
    public SoundInfo? battleWin;
    public AudioClip? battleBgSound;
}

public enum BattlePlayerState
{
    IDLE = 0,
    PUNCHING = 1,
    BLOCKING = 2,
    GET_HIT = 3,
    DEAD = 4,
}

/// <summary>A fighter that can be hit.</summary>
public interface IPunchable
{
    void Punch(PunchInfo? info);
}

public sealed class PunchInfo
{
    public bool isHitWithRightHand;
}
