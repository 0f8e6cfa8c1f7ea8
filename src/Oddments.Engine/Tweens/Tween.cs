namespace Oddments.Engine.Tweens;

/// <summary>
/// A change over time. It plays from the next update on, takes its start value when it first runs, goes on while its
/// node is inactive and dies silently with its target. A routine that yields it waits until it completes or is killed.
/// </summary>
public abstract partial class Tween : IWait
{
    /// <summary>The count of loops that never runs out.</summary>
    public const int Forever = -1;

    // Sixty frames of 1/60 s must make a second, whichever way the sum was rounded.
    private const double Tolerance = 1e-5;

    private readonly TweenSystem system = World.Current.System<TweenSystem>();
    private Action? started;
    private Action? updated;
    private Action? looped;
    private Action? completed;
    private Ease ease;
    private float? easeStrength;
    private float? easePeriod;
    private Func<float, float>? curve;
    private float delay;
    private int loops = 1;
    private bool yoyo;
    private bool inverted;
    private bool begun;
    private double elapsed;
    private int pass;

    private protected Tween(object? target, float duration, Ease ease)
    {
        Target = target;
        Duration = Math.Max(0, duration);
        this.ease = ease;
        system.Add(this);
    }

    /// <summary>What the tween belongs to: <c>KillTweens</c> finds it by this, and it dies when this is destroyed.</summary>
    public object? Target { get; }

    /// <summary>The seconds that one pass takes.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsPlaying => IsActive && !IsPaused;
    public bool IsDone => !IsActive;

    /// <summary>Plays on without calling what it was given to call.</summary>
    internal bool IsSilenced { get; set; }

    /// <summary>Played by a sequence rather than by the frame loop.</summary>
    internal bool IsNested { get; set; }

    internal bool IsListed { get; set; }

    /// <summary>The delay and all the loops, in seconds.</summary>
    internal double Length =>
        loops == Forever || IsEndless ? double.PositiveInfinity : delay + (double)Duration * loops;

    /// <summary>Plays on for ever by its own nature, as a sequence with an endless step does, whatever its loops.</summary>
    private protected virtual bool IsEndless => false;

    private protected bool DurationIsSpeed { get; set; }

    internal bool HasLostTarget =>
        Target switch
        {
            Node node => !node.Exists(),
            Component component => !component.Exists(),
            _ => false,
        };

    /// <inheritdoc cref="Easing.Evaluate"/>
    public Tween Eased(Ease ease, float? strength = null, float? period = null)
    {
        (this.ease, easeStrength, easePeriod, curve) = (ease, strength, period, null);
        return this;
    }

    /// <summary>Eases by a curve of one's own, such as <see cref="Easing.Through"/> gives.</summary>
    public Tween Eased(Func<float, float> curve)
    {
        this.curve = curve;
        return this;
    }

    /// <summary>Waits before the first pass.</summary>
    public Tween After(float seconds)
    {
        delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Reads the duration that was given as a speed, in units or degrees a second.</summary>
    public Tween AtSpeed()
    {
        DurationIsSpeed = true;
        return this;
    }

    /// <summary>Plays <paramref name="passes"/> times in all, each from the start.</summary>
    public Tween Looped(int passes = Forever)
    {
        loops = passes < 0 ? Forever : Math.Max(1, passes);
        return this;
    }

    /// <summary>Plays forwards and backwards in turn; there and back are two passes.</summary>
    public Tween Yoyo(int passes = Forever)
    {
        yoyo = true;
        return Looped(passes);
    }

    /// <summary>Plays from the end value to the start value.</summary>
    public Tween Inverted()
    {
        inverted = true;
        return this;
    }

    /// <summary>Runs when the delay is over.</summary>
    public Tween OnStart(Action action)
    {
        started += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        updated += action;
        return this;
    }

    /// <summary>Runs at the end of every pass, the last included.</summary>
    public Tween OnLoop(Action action)
    {
        looped += action;
        return this;
    }

    /// <summary>Runs on completion, and not if the tween is killed.</summary>
    public Tween Then(Action? action)
    {
        completed += action;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => IsActive = false;

    /// <summary>
    /// Jumps to the end and completes at once. An endless tween has no end and plays on. Without callbacks, the end
    /// value is shown and nothing that the tween or the steps of a sequence would call on the way runs.
    /// </summary>
    public void Complete(bool withCallbacks = true)
    {
        if (!IsActive || double.IsInfinity(Length) || elapsed >= double.MaxValue)
            return;
        IsSilenced = !withCallbacks;
        try
        {
            Seek(double.MaxValue);
        }
        finally
        {
            IsSilenced = false;
        }
    }

    /// <summary>Goes back to the start value it took the first time and plays again, even if it had ended.</summary>
    public void Restart()
    {
        (IsActive, IsComplete, IsPaused) = (true, false, false);
        SeekBack(0);
        system.Add(this);
    }

    internal void Advance(float seconds) => Seek(elapsed + seconds);

    /// <summary>Plays on to a later time, raising everything that lies on the way.</summary>
    internal void Seek(double time)
    {
        if (HasLostTarget)
            Kill();
        elapsed = time;
        if (!IsActive || time + Tolerance < delay)
            return;

        if (!begun)
        {
            begun = true;
            Raise(started);
            Begin();
        }

        if (IsEndless)
        {
            ShowTime(time - delay, forwards: true);
            if (IsActive)
                Log.Guard(updated);
            return;
        }

        var (reached, share) = Locate(time);
        while (IsActive && pass < reached)
        {
            ShowPass(1, forwards: true);
            pass++;
            if (IsActive)
                Raise(looped);
            if (IsActive && !yoyo)
                ShowPass(0, forwards: false);
        }

        if (IsActive)
            ShowPass(share, forwards: true);
        if (IsActive)
            Raise(updated);

        // Not `time`: a callback may have restarted the tween.
        if (!IsActive || elapsed + Tolerance < Length)
            return;
        (IsActive, IsComplete) = (false, true);
        Raise(looped);
        Raise(completed);
    }

    /// <summary>Winds back to an earlier time, raising nothing.</summary>
    internal void SeekBack(double time)
    {
        var hadRun = begun && elapsed + Tolerance >= delay;
        elapsed = time;
        if (IsComplete && time + Tolerance < Length)
            (IsActive, IsComplete) = (true, false);
        if (!hadRun || !IsActive || HasLostTarget)
            return;
        if (IsEndless)
        {
            ShowTime(Math.Max(0, time - delay), forwards: false);
            return;
        }

        (pass, var share) = time <= delay ? (0, 0) : Locate(time);
        ShowPass(share, forwards: false);
    }

    /// <summary>Settles <see cref="Duration"/> for a tween that was given a speed.</summary>
    internal virtual void Measure() { }

    /// <summary>Takes the start value.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the eased progress; <paramref name="forwards"/> is false while winding back.</summary>
    private protected abstract void Show(float progress, bool forwards);

    /// <summary>Shows the seconds since the delay, for a tween with no end to measure progress by.</summary>
    private protected virtual void ShowTime(double time, bool forwards) { }

    private void Raise(Action? action)
    {
        if (!IsSilenced)
            Log.Guard(action);
    }

    private (int Pass, float Share) Locate(double time)
    {
        if (time + Tolerance >= Length)
            return (loops - 1, 1);
        if (Duration == 0)
            return (0, 1);

        var passes = (time - delay) / Duration;
        var whole = (int)(passes + Tolerance / Duration);
        return (whole, (float)Math.Max(0, passes - whole));
    }

    private void ShowPass(float share, bool forwards)
    {
        var t = (yoyo && pass % 2 == 1) != inverted ? 1 - share : share;
        Show(curve?.Invoke(t) ?? ease.Evaluate(t, easeStrength, easePeriod), forwards);
    }
}
