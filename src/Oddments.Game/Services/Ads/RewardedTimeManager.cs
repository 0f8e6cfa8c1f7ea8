/*
 * Counts the rewarded cooldown down in seconds and carries it over pauses and restarts with two
 * stored values, the seconds left and the time of saving. RewardedAdUsed starts a full cooldown,
 * while Start and a return from pause go through CatchUp, which resumes with what remains. Both
 * ways stop the running routines first, so two countdowns can't run at once.
 */
using System.Globalization;

namespace Oddments.Services.Ads;

/// <summary>The cooldown between two rewarded advertisements. It runs on while the game is paused or closed.</summary>
public sealed class RewardedTimeManager : Component
{
    public const string TIME_LEFT_KEY = "reward_seconds_count_left";
    public const string LAST_TIME_ENTERED_KEY = "reward_last_time_entered_in_seconds";

    /// <summary>Stored values that would mean a longer wait than this are taken for damaged.</summary>
    private const int LongestCooldown = 24 * 60 * 60;

    private FirebaseControl firebaseControl = null!;
    private bool isTimerActive;

    // Until the stored cooldown has been read, saving would wipe it.
    private bool isTimeKnown;

    public event Action? OnRewardedBecameUnavailable;
    public event Action? OnRewardedBecameAvailable;
    public event Action<int>? OnTimeTick;

    public static RewardedTimeManager shared { get; private set; } = null!;

    /// <summary>The full length of a cooldown, in seconds.</summary>
    public static int TIME_FOR_AD { get; private set; } = 60;

    public int TimeLeft { get; private set; }
    public float TimeLeftPercent => TIME_FOR_AD > 0 ? (float)TimeLeft / TIME_FOR_AD : 0;

    private static long UnixNow => World.Current.Host.Now.ToUnixTimeSeconds();

    [Inject]
    public void Construct(FirebaseControl firebaseControl) => this.firebaseControl = firebaseControl;

    public bool CanUseRewarded() => !isTimerActive;

    public void RewardedAdUsed()
    {
        TIME_FOR_AD = firebaseControl.GetTimeForRewarded();
        StopAllRoutines();
        StartRoutine(CountDown(TIME_FOR_AD));
    }

    protected override void OnCreated()
    {
        // A second manager destroys itself, so shared stays with the first while that one exists.
        if (shared.Exists())
            Destroy();
        else
            shared = this;
    }

    protected override void Start() => CatchUp();

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
            Save();
        else
            CatchUp();
    }

    protected override void OnApplicationQuit() => Save();

    private static int StoredTimeLeft()
    {
        var now = UnixNow;
        var text = Prefs.GetString(LAST_TIME_ENTERED_KEY, "");
        // NumberStyles.None takes digits alone, so empty text, a sign or a space fails, and the
        // cooldown then counts as saved just now.
        var isSound = long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var savedAt);
        if (!isSound || savedAt > now + LongestCooldown)
            savedAt = now;

        var left = Prefs.GetInt(TIME_LEFT_KEY, 0) is >= 0 and <= LongestCooldown and var stored ? stored : 0;
        // Saved at 1000 with 50 left and read at 1030, this gives 1000 - 1030 + 50 = 20; read at
        // 1100 it gives -50, raised to 0.
        return (int)Math.Max(0, savedAt - now + left);
    }

    private void CatchUp()
    {
        isTimeKnown = false;
        StopAllRoutines();
        StartRoutine(ResumeCooldown());
    }

    private IEnumerator ResumeCooldown()
    {
        if (!firebaseControl.IsFirebaseReady())
            yield return Wait.Seconds(3);

        TIME_FOR_AD = firebaseControl.GetTimeForRewarded();
        TimeLeft = StoredTimeLeft();
        isTimeKnown = true;
        // With under two seconds left no countdown is started. If one was running before the
        // pause, its flag is still set, and EndCooldown must clear it and tell the listeners.
        if (TimeLeft >= 2)
            StartRoutine(CountDown(TimeLeft));
        else if (isTimerActive)
            EndCooldown();
    }

    private IEnumerator CountDown(int seconds)
    {
        // A new cooldown may start before ResumeCooldown has read the stored one. It replaces that
        // one, so saving is allowed from here on.
        isTimerActive = isTimeKnown = true;
        TimeLeft = seconds;
        OnRewardedBecameUnavailable?.Invoke();
        while (TimeLeft > 0)
        {
            yield return Wait.Seconds(1);
            TimeLeft--;
            OnTimeTick?.Invoke(TimeLeft);
        }
        EndCooldown();
    }

    private void EndCooldown()
    {
        isTimerActive = false;
        OnRewardedBecameAvailable?.Invoke();
        Save();
    }

    private void Save()
    {
        if (!isTimeKnown)
            return;
        Prefs.SetInt(TIME_LEFT_KEY, TimeLeft);
        Prefs.SetString(LAST_TIME_ENTERED_KEY, UnixNow.ToString(CultureInfo.InvariantCulture));
    }
}
