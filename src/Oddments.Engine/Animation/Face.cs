namespace Oddments.Engine.Animation;

/// <summary>What a figure does over any animation: "blink" every few seconds, and "talking" while it speaks.</summary>
internal sealed class Face(MotionSet motions)
{
    // Uneven, so that it does not look like clockwork, and fixed, so that blinking uses up no random numbers.
    private static readonly float[] Pauses = [2.6f, 4.1f, 3.2f, 0.15f, 4.6f, 3.5f];

    private readonly Motion? blink = motions.Find("blink");
    private readonly Motion? talking = motions.Find("talking");
    private int blinks = motions.Path.Length;
    private float blinkTime = -1 - motions.Path.Length % 7 / 3f;
    private float talkTime;

    public bool Talking { get; set; }

    public void Advance(float seconds)
    {
        talkTime = Talking && talking is not null ? (talkTime + seconds) % talking.Length : 0;
        blinkTime += seconds;
        if (blinkTime > (blink?.Length ?? 0))
            blinkTime = -Pauses[blinks++ % Pauses.Length];
    }

    public void Apply(Motion? playing, Span<PartPose> pose)
    {
        if (Talking)
            talking?.Apply(talkTime, pose);

        // An animation that sets the eyes itself (asleep, staring, switched off) keeps them.
        if (blinkTime >= 0 && blink is not null && playing?.CompetesWith(blink) != true)
            blink.Apply(blinkTime, pose);
    }
}
