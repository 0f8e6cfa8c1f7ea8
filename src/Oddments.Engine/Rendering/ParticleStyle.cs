namespace Oddments.Engine.Rendering;

public enum ParticleShape
{
    Disc,
    Bubble,

    /// <summary>A dash along its flight.</summary>
    Streak,

    /// <summary>A scrap that tumbles.</summary>
    Flake,

    Star,
}

/// <summary>
/// How particles are born, fly and look, in scene units and seconds. Vary a ready-made one:
/// <c>ParticleStyle.Smoke with { Direction = 120 }</c>.
/// </summary>
public sealed record ParticleStyle
{
    public static ParticleStyle Smoke { get; } =
        new()
        {
            Rate = 9,
            Lifetime = (2.2f, 3),
            Speed = (0.7f, 1),
            Spread = 22,
            Size = (0.25f, 0.4f),
            Growth = 3,
            Gravity = new(0.1f, 0),
            FadeFrom = 0.2f,
            Colors = Palette("#8d8294c0", "#a79eabc0", "#766b80c0"),
        };

    public static ParticleStyle Steam { get; } =
        new()
        {
            Rate = 16,
            Lifetime = (1, 1.5f),
            Speed = (1.2f, 1.8f),
            Spread = 20,
            Size = (0.14f, 0.22f),
            Growth = 3.5f,
            Drag = 0.8f,
            FadeFrom = 0.1f,
            Colors = Palette("#ffffffa0", "#e8f3f7a0"),
        };

    public static ParticleStyle Fire { get; } =
        new()
        {
            Rate = 60,
            Lifetime = (0.5f, 0.9f),
            Speed = (0.6f, 1.2f),
            Spread = 20,
            Size = (0.25f, 0.42f),
            Growth = 0.1f,
            Gravity = new(0, 1.5f),
            Area = new(0.45f, 0.05f),
            Colors = Palette("#ffe27a", "#ffc94d"),
            EndColor = Color.Hex("#e5402a"),
        };

    public static ParticleStyle Sparks { get; } =
        new()
        {
            Shape = ParticleShape.Streak,
            Rate = 45,
            Lifetime = (0.3f, 0.7f),
            Speed = (2, 4.5f),
            Spread = 150,
            Size = (0.04f, 0.06f),
            Gravity = new(0, -9),
            Colors = Palette("#fff3b8", "#ffc94d", "#f58a35"),
        };

    public static ParticleStyle Glitter { get; } =
        new()
        {
            Shape = ParticleShape.Star,
            Rate = 14,
            Lifetime = (0.6f, 1.2f),
            Speed = (0.5f, 1.6f),
            Spread = 360,
            Size = (0.2f, 0.42f),
            Growth = 0.3f,
            Drag = 1,
            Spin = 120,
            Area = new(0.9f, 0.9f),
            Colors = Palette("#fff8e0", "#ffd95e"),
        };

    public static ParticleStyle Bubbles { get; } =
        new()
        {
            Shape = ParticleShape.Bubble,
            Rate = 7,
            Lifetime = (1.4f, 2.4f),
            Speed = (0.5f, 1),
            Spread = 30,
            Size = (0.1f, 0.28f),
            Growth = 1.3f,
            Gravity = new(0, 0.3f),
            Area = new(0.4f, 0),
            FadeFrom = 0.9f,
            Colors = Palette("#e4f7ff"),
        };

    /// <summary>Grit that trickles down, as from a ceiling.</summary>
    public static ParticleStyle Dust { get; } =
        new()
        {
            Shape = ParticleShape.Flake,
            Rate = 30,
            Lifetime = (0.7f, 1.2f),
            Speed = (0, 0.6f),
            Direction = 270,
            Size = (0.05f, 0.14f),
            Gravity = new(0, -5),
            Area = new(0.7f, 0),
            Spin = 300,
            Colors = Palette("#b39a7d", "#8a705c", "#d6c3a5"),
        };

    /// <summary>Specks that turn slowly in a beam of light and drift up, hardly falling.</summary>
    public static ParticleStyle Motes { get; } =
        Dust with
        {
            Rate = 2,
            Lifetime = (4, 6),
            Speed = (0.03f, 0.12f),
            Direction = 90,
            Spread = 160,
            Size = (0.03f, 0.06f),
            Gravity = new(0, 0.01f),
            Area = new(3.2f, 0.6f),
            Spin = 20,
            Colors = Palette("#ffe9a0", "#f3d36b"),
        };

    /// <summary>One burst.</summary>
    public static ParticleStyle Confetti { get; } =
        new()
        {
            Shape = ParticleShape.Flake,
            Burst = 90,
            Lifetime = (1.8f, 2.8f),
            Speed = (3, 10),
            Spread = 70,
            Size = (0.14f, 0.22f),
            Gravity = new(0, -4),
            Drag = 2.2f,
            Spin = 400,
            FadeFrom = 0.8f,
            Colors = Palette("#e5533c", "#ffc94d", "#4fb3a5", "#5b8fd9", "#e58ab8"),
        };

    public ParticleShape Shape { get; init; }

    /// <summary>Drawn in place of the shape, as wide as the particle's size.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The colour they all turn to as they age.</summary>
    public Color? EndColor { get; init; }

    /// <summary>Particles a second while it plays.</summary>
    public float Rate { get; init; }

    /// <summary>Particles at the start of each play.</summary>
    public int Burst { get; init; }

    /// <summary>How long a play emits.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public (float Min, float Max) Lifetime { get; init; } = (1, 1);
    public (float Min, float Max) Speed { get; init; } = (1, 1);
    public (float Min, float Max) Size { get; init; } = (0.2f, 0.2f);

    /// <summary>The box around the node in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>In degrees; 90 is up.</summary>
    public float Direction { get; init; } = 90;

    /// <summary>The whole opening of the fan, in degrees.</summary>
    public float Spread { get; init; } = 30;

    public Vector2 Gravity { get; init; }

    /// <summary>How quickly the air slows them.</summary>
    public float Drag { get; init; }

    /// <summary>The fastest turning, either way, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>The size at death as a multiple of the size at birth.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>The share of its life at which a particle begins to fade.</summary>
    public float FadeFrom { get; init; } = 0.6f;

    /// <summary>Particles stay behind in the world when the node moves.</summary>
    public bool LeavesTrail { get; init; }

    public static Color[] Palette(params string[] colors) => Array.ConvertAll(colors, Color.Hex);
}
