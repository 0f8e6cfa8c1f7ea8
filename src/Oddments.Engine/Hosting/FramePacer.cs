namespace Oddments.Engine.Hosting;

/// <summary>
/// Tells a host that reads a wall clock how many frames of <see cref="Time.FrameLength"/> are due. Scripts that count
/// frames keep their pace whatever the display's rate: a slow machine draws less often and updates as often, and a stall
/// costs at most <see cref="Time.MaxDelta"/> of catching up.
/// </summary>
public sealed class FramePacer
{
    // A display is never exactly 60 Hz. A frame this close to due is due, or every so often one would be shown twice.
    private const double Jitter = 0.002;

    private double simulated;

    /// <summary>The reading of the clock that the frames due so far reach, a stall skipped over included.</summary>
    public double Clock => simulated;

    /// <summary>The frames due at a reading of the clock, in seconds; with none, how long to wait for the next.</summary>
    public (int Frames, double Wait) Due(double now)
    {
        var due = now - simulated;
        if (due < Time.FrameLength - Jitter)
            return (0, Time.FrameLength - due);

        simulated += Math.Max(due - Time.MaxDelta, 0);
        var frames = 0;
        for (due = Math.Min(due, Time.MaxDelta); due >= Time.FrameLength - Jitter; due -= Time.FrameLength)
        {
            simulated += Time.FrameLength;
            frames++;
        }
        return (frames, 0);
    }
}
