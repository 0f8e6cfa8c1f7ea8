namespace Oddments.Engine.Animation;

internal enum Channel
{
    X,
    Y,
    Rotate,
    ScaleX,
    ScaleY,
    Alpha,
    Show,
}

/// <summary>One value of one part over time. <c>Key</c> is the line that made it, which an heir may replace.</summary>
internal sealed record Track(string Key, int Part, Channel Channel, Func<float, float> At);

internal readonly record struct Cue(float Time, string Name);

/// <summary>A named animation, bound to the parts of one figure.</summary>
internal sealed record Motion(string Name, float Length, Track[] Tracks, Cue[] Cues)
{
    /// <summary>Lays this motion over a pose: moves and turns add up, scales and alphas multiply, swaps win.</summary>
    public void Apply(float time, Span<PartPose> pose)
    {
        foreach (var track in Tracks)
            pose[track.Part].Add(track.Channel, track.At(time));
    }

    /// <summary>Whether both motions show or hide the same part.</summary>
    public bool CompetesWith(Motion other)
    {
        foreach (var mine in Tracks)
        foreach (var theirs in other.Tracks)
            if (mine.Channel == Channel.Show && theirs.Channel == Channel.Show && mine.Part == theirs.Part)
                return true;
        return false;
    }

    /// <summary>The same motion played a number of times within another length.</summary>
    public Motion Fitted(float length, int times = 1)
    {
        var pass = length / times;
        var cues = Enumerable
            .Range(0, times)
            .SelectMany(i => Cues.Select(cue => cue with { Time = Math.Min(length, (i + cue.Time / Length) * pass) }));
        return Retimed(time => time >= length ? Length : time % pass / pass * Length, length, cues);
    }

    public Motion Reversed() =>
        Retimed(time => Length - time, Length, Cues.Reverse().Select(cue => cue with { Time = Length - cue.Time }));

    /// <summary>The last frame, held.</summary>
    public Motion Ending() => Retimed(_ => Length, Length, []);

    private Motion Retimed(Func<float, float> clock, float length, IEnumerable<Cue> cues) =>
        new(Name, length, [.. Tracks.Select(track => track with { At = time => track.At(clock(time)) })], [.. cues]);
}
