/*
 * Splits one signal into low, band and high parts, sample by sample; Tune must come before Pass,
 * and the two states carry over between calls, so each signal needs a filter of its own.
 */
namespace Oddments.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal struct Filter
{
    private float gain;
    private float damping;
    private float norm;
    private float bandState;
    private float lowState;

    public void Tune(float frequency, float focus = 0.707f)
    {
        gain = MathF.Tan(MathF.PI * Math.Clamp(frequency, 10, Synthesiser.Highest) / Mixer.SampleRate);
        damping = 1 / focus;
        norm = 1 / (1 + gain * (gain + damping));
    }

    public (float Low, float Band, float High) Pass(float input)
    {
        var band = norm * (bandState + gain * (input - lowState));
        var low = lowState + gain * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        // The three parts add up to the input again.
        return (low, band * damping, input - damping * band - low);
    }
}
