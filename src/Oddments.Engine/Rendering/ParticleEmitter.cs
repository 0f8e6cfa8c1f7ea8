/*
 * Keeps a list of short-lived particles, moves them once a frame and draws them as a single
 * renderer. Play opens a span of emission and adds the style's burst; Update then ages, moves and
 * removes particles and adds new ones, while Draw and LocalBounds only read the list. Emission and
 * the particles in flight end separately, and Finished waits for both. Positions are held in world
 * space where the style leaves a trail and in the node's space otherwise, so whatever reads them
 * goes through ToLocal.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>Smoke, sparks and the like: <c>chimney.Add(new ParticleEmitter(ParticleStyle.Smoke))</c>.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Renderer
{
    private const int MostParticles = 1000;
    private const float FadeInShare = 0.06f;
    private const float StreakSeconds = 0.06f;

    // A streak's square ends reach as far as round ones, a few pixels wide nobody tells them apart, and a line with them
    // is drawn as a quad where a round one is filled as a path: a storm of streaks costs a fifth of what it did.
    private static readonly SKPaint Brush = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Square };
    private static readonly SKPath Star = SKPath.ParseSvgPathData(
        "M0-.5Q.07-.07 .5 0Q.07.07 0 .5Q-.07.07-.5 0Q-.07-.07 0-.5Z"
    );

    /// <summary>Raised when it has stopped emitting and the last particle is gone.</summary>
    public SceneEvent Finished = new();

    /// <summary>
    /// Room for about as many as live at once at the style's rate: 20 a second living up to 2
    /// seconds with a burst of 5 gives 46. It is a starting capacity, not a limit.
    /// </summary>
    private readonly List<Particle> particles = new((int)(style.Rate * style.Lifetime.Max) + style.Burst + 1);

    // Chance of its own, so that decoration never changes how a puzzle is dealt.
    private Random? random;
    private float timeLeft;
    /// <summary>
    /// The fraction of a particle that earlier frames earned but could not emit.
    /// </summary>
    private float owed;

    public ParticleStyle Style => style;

    /// <summary>Particles a second; the style's until it is set.</summary>
    public float Rate { get; set; } = style.Rate;

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Its node goes inactive once it has finished, as a pooled puff does until it is next wanted.</summary>
    public bool SwitchesOffWhenFinished { get; set; }
    public bool IsEmitting => timeLeft > 0;
    public int Count => particles.Count;

    public override Rect LocalBounds
    {
        get
        {
            Rect? bounds = null;
            foreach (var particle in particles)
            {
                // Growth below 1 shrinks a particle from its full size, so the size at birth
                // counts as the largest; the second term makes room for a streak's tail.
                var reach = particle.Size * MathF.Max(style.Growth, 1) + particle.Velocity.Length() * StreakSeconds;
                var own = Rect.Around(particle.Position, new Vector2(2 * reach));
                bounds = bounds?.Union(own) ?? own;
            }
            return bounds?.Transformed(ToLocal) ?? default;
        }
    }

    internal override IEnumerable<Sprite> Sprites => style.Sprite is null ? [] : [style.Sprite];

    /// <summary>
    /// Undoes the node's own transform for a trail, so that particles already in the world stay put
    /// when the node moves.
    /// </summary>
    private Matrix3x2 ToLocal => style.LeavesTrail ? Node.WorldToLocal : Matrix3x2.Identity;

    /// <summary>Starts emitting, unless it already does.</summary>
    public void Play()
    {
        if (IsEmitting)
            return;
        // With no rate there is only the burst: emitting is over at once, and Finished follows
        // when the burst has died out.
        timeLeft = Rate > 0 ? style.Duration : 0;
        Emit(style.Burst);
    }

    /// <summary>Emits no more. The particles in flight live out their time.</summary>
    public void Stop() => timeLeft = 0;

    public void Emit(int count)
    {
        // Particles beyond the limit are dropped, not put off until there is room.
        for (var i = 0; i < count && particles.Count < MostParticles; i++)
            particles.Add(NewParticle());
    }

    internal override void Draw(in DrawContext context)
    {
        var canvas = context.Canvas;
        canvas.Concat(ToLocal.ToSkia());
        foreach (var particle in particles)
        {
            var life = particle.Age / particle.Lifetime;
            // The smaller of fading in and fading out wins: at 0.03 of its life a particle has
            // half its alpha, as fading in takes 0.06.
            var alpha = MathF.Min(life / FadeInShare, 1 - Maths.InverseLerp(style.FadeFrom, 1, life));
            var aged = Color.Lerp(particle.Color, style.EndColor ?? particle.Color, Ease.OutQuad.Evaluate(life));
            var color = aged.WithAlpha(aged.A * alpha) * context.Color;

            canvas.Save();
            canvas.Translate(particle.Position.X, particle.Position.Y);
            canvas.Scale(particle.Size * float.Lerp(1, style.Growth, life));
            DrawShape(particle, context with { Color = color });
            canvas.Restore();
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        // Drops the particles in flight at once and without raising Finished, which only Update
        // does.
        Stop();
        particles.Clear();
    }

    protected internal override void Update()
    {
        // Also keeps Finished from being raised again on every frame after the last particle has
        // gone.
        if (!IsEmitting && particles.Count == 0)
            return;

        var delta = Time.Delta;
        // Particles are structs, so they are changed in place by reference. The list must not grow
        // or shrink while its span is in use, which is why removing and emitting come afterwards.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += delta;
            // The exponential makes drag slow a particle equally over a given time, however many
            // frames that time is cut into.
            particle.Velocity = (particle.Velocity + style.Gravity * delta) * MathF.Exp(-style.Drag * delta);
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);

        if (IsEmitting)
        {
            timeLeft -= delta;
            // At a rate of 10 and frames of 0.25 seconds, 2.5 are owed: 2 are emitted and 0.5 is
            // kept, so the next frame emits 3.
            owed += Rate * delta;
            Emit((int)owed);
            owed %= 1;
        }
        if (!IsEmitting && particles.Count == 0)
        {
            Finished.Raise();
            if (SwitchesOffWhenFinished)
                Node.SetActive(false);
        }
    }

    /// <summary>Draws a particle one unit wide at the canvas's origin.</summary>
    private void DrawShape(in Particle particle, in DrawContext context)
    {
        var canvas = context.Canvas;
        // The brush is shared by all emitters and a bubble leaves it stroking, so colour and style
        // are set anew for each particle.
        Brush.Color = context.Color.ToSkia();
        Brush.Style = SKPaintStyle.Fill;
        // Without spin the random starting angle is not applied, and shapes and sprites stay
        // upright.
        if (style.Spin != 0)
            canvas.RotateDegrees(particle.Angle);

        if (style.Sprite is { } sprite)
        {
            // Scaling both ways by the width makes the sprite one unit wide and keeps its
            // proportions.
            canvas.Scale(1 / sprite.Bounds.Width);
            sprite.Draw(context);
            return;
        }

        switch (style.Shape)
        {
            case ParticleShape.Disc:
                canvas.DrawCircle(0, 0, 0.5f, Brush);
                break;
            case ParticleShape.Bubble:
                canvas.DrawCircle(-0.17f, 0.17f, 0.1f, Brush);
                (Brush.Style, Brush.StrokeWidth) = (SKPaintStyle.Stroke, 0.09f);
                canvas.DrawCircle(0, 0, 0.5f, Brush);
                break;
            case ParticleShape.Streak:
                // Dividing by the size cancels the canvas's scaling by it: at speed 5 and size 0.1
                // the tail is 3 units here, 0.3 once scaled.
                var tail = -particle.Velocity * StreakSeconds / particle.Size;
                Brush.StrokeWidth = 1;
                canvas.DrawLine(0, 0, tail.X, tail.Y, Brush);
                break;
            case ParticleShape.Flake:
                // The height swings between 0.16 and 0.7 of the width as the angle turns, which
                // looks like tumbling.
                var halfHeight = 0.08f + 0.27f * MathF.Abs(Maths.Direction(2 * particle.Angle).X);
                canvas.DrawRect(-0.5f, -halfHeight, 1, 2 * halfHeight, Brush);
                break;
            case ParticleShape.Star:
                canvas.DrawPath(Star, Brush);
                break;
        }
    }

    private Particle NewParticle()
    {
        // Seeded from the node's place in the tree, so the same node repeats the same sequence. It
        // must come before the first call of Within, which relies on it.
        random ??= new Random(Node.Path.Sum(letter => letter) + Node.SiblingIndex);
        var position = style.Area * new Vector2(Within((-0.5f, 0.5f)), Within((-0.5f, 0.5f)));
        // Spread is the whole angle of the cone: 30 gives up to 15 degrees to either side.
        var direction = style.Direction + style.Spread * Within((-0.5f, 0.5f));
        return new Particle
        {
            Position = style.LeavesTrail ? Node.ToWorld(position) : position,
            Velocity = Maths.Direction(direction + (style.LeavesTrail ? Node.Rotation : 0)) * Within(style.Speed),
            Lifetime = Within(style.Lifetime),
            Size = Within(style.Size),
            Angle = Within((0, 360)),
            Spin = Within((-style.Spin, style.Spin)),
            Color = style.Colors[random.Next(style.Colors.Count)],
        };
    }

    private float Within((float Min, float Max) range) => float.Lerp(range.Min, range.Max, random!.NextSingle());

    private record struct Particle(
        Vector2 Position,
        Vector2 Velocity,
        float Age,
        float Lifetime,
        float Size,
        float Angle,
        float Spin,
        Color Color
    );
}
