/*
 * Holds the table of timbres that tones are built from, looked up by name. Struck makes those that
 * die away from the start, Blown those that hold their level after a slower attack, and Harmonics
 * fills in regular overtone series for both. The remaining entries set a Wave directly and have no
 * overtones. A Tone takes its Shape, Wobble and Focus from its instrument unless it is given
 * others.
 */
namespace Oddments.Engine.Audio.Synthesis;

internal enum Wave
{
    /// <summary>
    /// Must stay first, and so the default: Struck and Blown leave Wave unset and rely on it.
    /// </summary>
    Overtones,
    Saw,
    Square,
    Noise,
    Rumble,
    Crackle,
}

/// <summary>A sine at a multiple of the pitch. It dies away by a further e^-Damping over the tone's length.</summary>
internal readonly record struct Overtone(float Ratio, float Level, float Damping = 0);

/// <summary>A timbre: what a recipe or score names as its <c>voice</c>.</summary>
internal sealed class Instrument
{
    public Wave Wave { get; private init; }
    public Overtone[] Overtones { get; private init; } = [];
    /// <summary>
    /// Left unset it is Hit, the first Shape, which Struck and the three noises rely on.
    /// </summary>
    public Shape Shape { get; private init; }
    public Swing Wobble { get; private init; }
    public float Focus { get; private init; } = 3;
    public float Attack { get; private init; } = 0.002f;

    /// <summary>Seconds that a written note sounds on after its time.</summary>
    public float Ring { get; private init; } = 0.05f;

    /// <summary>The noise of the blow or of the breath, beside the overtones.</summary>
    public float Grit { get; private init; }

    public bool IsNoise => Wave is Wave.Noise or Wave.Rumble or Wave.Crackle;

    /// <summary>
    /// Each name, matched by exact case, has one instance that its tones share. Tone compares by
    /// value but Instrument by reference, so two tones are equal only if they hold the same
    /// instance. A fresh instrument per lookup would make the synthesiser render repeated notes one
    /// by one.
    /// </summary>
    public static IReadOnlyDictionary<string, Instrument> All { get; } =
        new Dictionary<string, Instrument>
        {
            ["wood"] = Struck(0.1f, 1.2f, [new(1, 1), new(1.58f, 0.6f, 3), new(2.57f, 0.5f, 6), new(4.2f, 0.3f, 12)]),
            ["drum"] = Struck(
                0.15f,
                0.5f,
                [new(1, 1), new(1.59f, 0.35f, 6), new(2.14f, 0.25f, 9), new(2.9f, 0.1f, 14)]
            ),
            ["metal"] = Struck(
                0.4f,
                0.8f,
                [
                    new(1, 1),
                    new(1.47f, 0.8f, 1),
                    new(2.09f, 0.7f, 2),
                    new(2.76f, 0.7f, 2),
                    new(3.93f, 0.45f, 4),
                    new(5.4f, 0.35f, 6),
                    new(7.1f, 0.2f, 9),
                ]
            ),
            ["glass"] = Struck(0.5f, 0.2f, [new(1, 1), new(1.004f, 0.4f), new(2.32f, 0.4f, 3), new(4.25f, 0.2f, 8)]),
            ["bell"] = Struck(
                1.2f,
                0.1f,
                [
                    new(0.5f, 0.25f),
                    new(1, 1),
                    new(1.003f, 0.3f),
                    new(2, 0.5f, 2),
                    new(3.01f, 0.25f, 4),
                    new(4.17f, 0.18f, 7),
                    new(5.43f, 0.1f, 10),
                ]
            ),
            ["chime"] = Struck(1, 0.03f, [new(1, 1), new(2, 0.14f, 3), new(4, 0.12f, 12), new(6.27f, 0.04f, 30)]),
            ["marimba"] = Struck(0.35f, 0.12f, [new(1, 1), new(3.99f, 0.3f, 14), new(9.9f, 0.06f, 40)]),
            ["piano"] = Struck(0.9f, 0.04f, [.. Harmonics(9, 1.4f, 1), new(1.002f, 0.35f), new(2.005f, 0.15f, 1)]),

            ["pluck"] = Struck(0.3f, 0.1f, Harmonics(12, 1.2f, 2.2f)),
            ["harp"] = Struck(1.2f, 0.02f, Harmonics(7, 1.8f, 2.5f)),
            ["bass"] = Struck(0.45f, 0.04f, Harmonics(7, 1.2f, 1.8f)),

            ["sine"] = Blown(0.006f, 0, default, [new(1, 1)]),
            ["flute"] = Blown(0.04f, 0.06f, new(5, 0.004f), [new(1, 1), new(2, 0.28f), new(3, 0.1f), new(4, 0.03f)]),
            ["reed"] = Blown(
                0.025f,
                0.05f,
                new(4.6f, 0.002f),
                [new(1, 1), new(2, 0.06f), new(3, 0.45f, 0.3f), new(4, 0.06f), new(5, 0.2f, 0.5f), new(7, 0.06f, 0.8f)]
            ),
            ["horn"] = Blown(0.035f, 0.03f, new(5.4f, 0.003f), Harmonics(9, 1.15f, 0.2f)),
            ["strings"] = Blown(
                0.3f,
                0.02f,
                new(5.1f, 0.002f),
                [
                    .. Harmonics(7, 1.5f, 0),
                    .. Harmonics(5, 1.5f, 0).Select(o => new Overtone(o.Ratio * 1.004f, o.Level / 2)),
                ]
            ),
            ["buzz"] = new()
            {
                Wave = Wave.Saw,
                Shape = Shape.Hold,
                Attack = 0.012f,
            },
            ["beep"] = new()
            {
                Wave = Wave.Square,
                Shape = Shape.Hold,
                Attack = 0.004f,
            },

            ["noise"] = new() { Wave = Wave.Noise, Focus = 1 },
            ["rumble"] = new() { Wave = Wave.Rumble, Focus = 0.8f },
            ["crackle"] = new() { Wave = Wave.Crackle, Focus = 1.2f },
        };

    /// <summary>
    /// Attack and Wobble stay at their defaults, 0.002 seconds and none, so struck entries differ
    /// only in ring, grit and overtones.
    /// </summary>
    private static Instrument Struck(float ring, float grit, Overtone[] overtones) =>
        new()
        {
            Ring = ring,
            Grit = grit,
            Overtones = overtones,
        };

    /// <summary>
    /// Ring equals the attack, so a slow starter also sounds on longer: strings, at 0.3 seconds, go
    /// on 0.3 seconds past a note's written time.
    /// </summary>
    private static Instrument Blown(float attack, float breath, Swing vibrato, Overtone[] overtones) =>
        new()
        {
            Shape = Shape.Hold,
            Attack = attack,
            Ring = attack,
            Grit = breath,
            Wobble = vibrato,
            Overtones = overtones,
        };

    /// <summary>
    /// The fundamental gets level 1 and no further damping, whatever the arguments. For pluck, with
    /// 1.2 and 2.2, the second overtone gets a level of about 0.44 and damping 2.2, the third about
    /// 0.27 and 4.4, so higher ones start fainter and die sooner.
    /// </summary>
    private static Overtone[] Harmonics(int count, float rollOff, float damping) =>
        [.. Enumerable.Range(1, count).Select(n => new Overtone(n, MathF.Pow(n, -rollOff), (n - 1) * damping))];
}
