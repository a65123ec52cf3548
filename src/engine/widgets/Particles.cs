/*
 * Simulates and paints a spray of short-lived sprites inside its owner's rectangle. Play only sets
 * counters; each frame, OnFrame first lets Throw turn the debt in owed into new particles, then
 * moves and ages those in alive, drops the expired ones and calls Changed. Draw reads the same
 * list and derives size, turn and fade from each particle's Age. Stop ends only the throwing,
 * while disabling also empties the list.
 */
namespace Kestro.Engine;

/// <summary>
/// Throws small sprites out of its rectangle. A pair of numbers is a range that each particle draws from.
/// </summary>
public sealed class Particles : Graphic
{
    private readonly List<Particle> alive = [];
    private float elapsed;
    private float owed;

    public Sprite? Sprite { get; set; }

    /// <summary>Each particle is tinted with one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>How many appear at once when it starts.</summary>
    public int Burst { get; set; } = 20;

    /// <summary>How many appear a second while it plays.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; } = 1;
    public bool Loops { get; set; }
    public bool PlaysOnEnable { get; set; }
    public Vector2 Lifetime { get; set; } = new(0.6f, 1);
    public Vector2 Speed { get; set; } = new(200, 600);

    /// <summary>In degrees, anticlockwise from the right.</summary>
    public Vector2 Direction { get; set; } = new(0, 360);

    public Vector2 ParticleSize { get; set; } = new(30, 60);

    /// <summary>In degrees a second.</summary>
    public Vector2 Spin { get; set; }

    public float Gravity { get; set; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Spans the particles' centres, with a margin of 1.5 times the largest size for the pictures
    /// around them.
    /// </summary>
    protected internal override Rect Bounds =>
        alive.Count == 0 ? default : Rect.Around(alive.Select(p => p.Position)).Grown(ParticleSize.Y * 1.5f);

    /// <summary>
    /// Burst goes into the debt, so the first particles appear in the next frame, not here. A
    /// second call restarts the clock and leaves those in the air.
    /// </summary>
    public void Play()
    {
        (IsPlaying, elapsed, owed) = (true, 0, Burst);
    }

    /// <summary>Stops throwing; the particles in the air live on.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        alive.Clear();
    }

    protected override void OnFrame()
    {
        if (IsPlaying)
            Throw();
        // Tested before the removal below, so the frame that loses the last particle still reaches
        // Changed.
        if (alive.Count == 0)
            return;
        foreach (var particle in alive)
        {
            var pulled = particle.Velocity - Vector2.UnitY * Gravity * Time.Delta;
            // The exponential slows alike at any frame rate: with Drag 1, about 37% of the speed
            // is left after a second.
            particle.Velocity = pulled * MathF.Exp(-Drag * Time.Delta);
            particle.Position += particle.Velocity * Time.Delta;
            // At Lifetime 2, a frame of 0.02 seconds adds 0.01.
            particle.Age += Time.Delta / particle.Lifetime;
        }

        alive.RemoveAll(static particle => particle.Age >= 1);
        Changed();
    }

    protected internal override void Draw(Painter painter)
    {
        // Scaled to width 1, so that Size means width: a 200 by 100 sprite gives (1, 0.5).
        var shape = Sprite is null ? Vector2.One : Sprite.Size / Sprite.Size.X;
        foreach (var particle in alive)
        {
            // Grows from 30% to full size by Age 0.0875.
            var size = shape * particle.Size * Math.Min(1, 0.3f + particle.Age * 8);
            // Opaque for two thirds of its life, then fades evenly to nothing.
            var tint = particle.Color * Color * Color.White with { A = Math.Min(1, (1 - particle.Age) * 3) };
            painter.Canvas.Save();
            painter.Canvas.Translate(particle.Position.X, particle.Position.Y);
            // Age times Lifetime is the seconds lived. With Spin 90 a particle starts at 90
            // degrees and stands at 180 after one second.
            painter.Canvas.RotateDegrees(particle.Spin * (1 + particle.Age * particle.Lifetime));
            if (Sprite is null)
                painter.Canvas.DrawCircle(0, 0, size.X / 2, painter.Paint(tint));
            else
                painter.Draw(Sprite.Bake(shape * ParticleSize.Y), new Rect(-size / 2, size), tint);
            painter.Canvas.Restore();
        }
    }

    private static float Pick(Vector2 range) => Rng.Range(range.X, range.Y);

    private void Throw()
    {
        // The fraction carries over: Rate 30 at 60 frames a second owes 0.5 a frame, so one
        // appears every other frame.
        for (owed += Rate * Time.Delta; owed >= 1; owed--)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(Direction)));
            // Colors must hold at least one entry for this draw.
            alive.Add(new Particle(Pick(Lifetime), Pick(ParticleSize), Pick(Spin), Colors[Rng.Range(0, Colors.Length)])
            {
                Position = Owner.Rect.Min + Owner.Size * new Vector2(Rng.Value, Rng.Value),
                Velocity = new Vector2(cos, sin) * Pick(Speed),
            });
        }

        if ((elapsed += Time.Delta) < Duration)
            return;
        // Burst is added to the debt, not put in its place, so the fraction still owed survives
        // the loop.
        if (Loops)
            (elapsed, owed) = (0, owed + Burst);
        else
            Stop();
    }

    private sealed record Particle(float Lifetime, float Size, float Spin, Color Color)
    {
        public Vector2 Position { get; set; }
        public Vector2 Velocity { get; set; }

        /// <summary>From 0 to 1.</summary>
        public float Age { get; set; }
    }
}
