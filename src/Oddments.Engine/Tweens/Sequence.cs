namespace Oddments.Engine.Tweens;

/// <summary>
/// Tweens, pauses and calls on one timeline. Set a tween up before adding it: from then on it belongs to the sequence,
/// and killing its target's tweens no longer reaches it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> steps = [];
    private double lastStart;
    private double position;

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
        if (double.IsInfinity(tween.Length))
            throw new ArgumentException("An endless tween cannot be a step: loop the sequence instead.", nameof(tween));

        tween.IsNested = true;
        steps.Insert(steps.FindLastIndex(step => step.Start <= at) + 1, (at, tween));
        Duration = Math.Max(Duration, (float)(at + tween.Length));
        return this;
    }

    private protected override void Show(float progress, bool forwards)
    {
        var time = (double)progress * Duration;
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
                step.Seek(progress >= 1 ? double.MaxValue : time - steps[i].Start);
            }
            finally
            {
                step.IsSilenced = false;
            }
        }
    }
}
