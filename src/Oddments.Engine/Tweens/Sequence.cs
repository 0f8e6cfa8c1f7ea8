namespace Oddments.Engine.Tweens;

/// <summary>
/// Tweens, pauses and calls on one timeline. Set a tween up before adding it: from then on it belongs to the sequence,
/// and killing its target's tweens no longer reaches it. A step that never ends makes the sequence endless: it plays on,
/// its loops aside, until it is killed.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> steps = [];
    private double lastStart;
    private double position;
    private bool hasEndlessStep;

    internal Sequence(object? owner)
        : base(owner, 0, Ease.Linear) { }

    /// <summary>Plays a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Plays a tween together with the step appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence AppendInterval(float seconds) => Append(Delay(null, seconds));

    public Sequence AppendCallback(Action action) => Append(Delay(null, 0).Then(action));

    /// <summary>Plays a tween from a given second of the sequence.</summary>
    public Sequence Insert(double at, Tween tween)
    {
        tween.Measure();
        tween.IsNested = true;
        steps.Insert(steps.FindLastIndex(step => step.Start <= at) + 1, (at, tween));
        var endless = double.IsInfinity(tween.Length);
        hasEndlessStep |= endless;
        Duration = Math.Max(Duration, (float)(endless ? at : at + tween.Length));
        return this;
    }

    private protected override bool IsEndless => hasEndlessStep;

    private protected override void Show(float progress, bool forwards) =>
        Play((double)progress * Duration, progress >= 1, forwards);

    private protected override void ShowTime(double time, bool forwards) => Play(time, atEnd: false, forwards);

    private void Play(double time, bool atEnd, bool forwards)
    {
        var windingBack = !forwards || time < position;
        position = time;

        if (windingBack)
        {
            // Last step first, so that the earliest start value of a property is the one that stays.
            for (var i = steps.Count - 1; i >= 0; i--)
                steps[i].Tween.SeekBack(time <= 0 ? -1 : time - steps[i].Start);
            return;
        }

        // A step's callback may kill or restart the sequence.
        for (var i = 0; i < steps.Count && IsActive && position == time; i++)
        {
            var step = steps[i].Tween;
            step.IsSilenced = IsSilenced;
            try
            {
                step.Seek(atEnd ? double.MaxValue : time - steps[i].Start);
            }
            finally
            {
                step.IsSilenced = false;
            }
        }
    }
}
