using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// An emitter simulated by the engine (so headless runs match the window): a burst on
/// <see cref="Play"/> and/or a stream while playing. The desktop draws the live particles.
/// Particles live in world space.
/// </summary>
public sealed class ParticleSystem : Component
{
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public float Rotation;
        public float Spin;
        public Color Color;
    }

    private Particle[] particles = new Particle[64];
    private uint rng = 0x9E3779B9u;
    private float emitDebt;
    private float playTime;

    public string Texture { get; set; } = "circle_soft";
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Optional second colour; each particle picks a random mix of the two.</summary>
    public Color? StartColor2 { get; set; }
    public float EndAlpha { get; set; }
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.1f;
    public float Lifetime { get; set; } = 1f;
    public float Speed { get; set; } = 2f;
    public float SpeedJitter { get; set; } = 0.3f;
    /// <summary>Emission direction in degrees (0 = +x, 90 = up), in world space.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 30f;
    /// <summary>Emission follows the object's rotation (a tilted bowl pours along its tilt).</summary>
    public bool DirectionFollowsRotation { get; set; }
    public float Gravity { get; set; }
    /// <summary>
    /// A world height that falling particles end at: a stream poured into a bowl stops at the
    /// surface it lands on instead of running on through the bowl's front.
    /// </summary>
    public float Floor { get; set; } = float.NegativeInfinity;
    public float EmitRadius { get; set; }
    public Vector3 EmitOffset { get; set; }
    public int Burst { get; set; }
    public float Rate { get; set; }
    public bool Loop { get; set; } = true;
    /// <summary>How long a non-looping stream emits.</summary>
    public float Duration { get; set; } = 1f;
    public float SpinSpeed { get; set; }
    /// <summary>Particles keep the texture the right way up (flames) instead of each taking a random turn.</summary>
    public bool Upright { get; set; }
    public int SortingOrder { get; set; } = 100;
    public bool PlayOnAwake { get; set; }

    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || AliveCount > 0;
    public int AliveCount { get; private set; }

    public ReadOnlySpan<Particle> Alive => particles.AsSpan(0, AliveCount);

    protected internal override void Awake()
    {
        rng ^= (uint)(GameObject.Id * 2654435761u);
        if (rng == 0) rng = 1;
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        IsEmitting = true;
        playTime = 0f;
        emitDebt = 0f;
        for (var i = 0; i < Burst; i++) Emit();
        if (Rate <= 0f) IsEmitting = false;
    }

    public void Stop() => IsEmitting = false;

    public void Clear() { IsEmitting = false; AliveCount = 0; }

    private float Next()
    {
        rng ^= rng << 13; rng ^= rng >> 17; rng ^= rng << 5;
        return (rng & 0xFFFFFF) / (float)0x1000000;
    }

    private void Emit()
    {
        if (AliveCount == particles.Length)
        {
            if (particles.Length >= 1024) return;
            Array.Resize(ref particles, particles.Length * 2);
        }
        var tr = Transform;
        var dir = Direction + (DirectionFollowsRotation ? tr.WorldRotationZ : 0f) + (Next() - 0.5f) * Spread;
        var (sin, cos) = MathF.SinCos(dir * MathF.PI / 180f);
        var speed = Speed * (1f + (Next() - 0.5f) * 2f * SpeedJitter);
        var ang = Next() * MathF.Tau;
        var r = EmitRadius * MathF.Sqrt(Next());
        var origin = tr.TransformPoint(EmitOffset);
        var color = StartColor2 is { } c2 ? Color.Lerp(StartColor, c2, Next()) : StartColor;
        var life = Lifetime * (0.8f + Next() * 0.4f);
        var turn = Next() * 360f; // drawn even when upright, so the numbers that follow stay the same
        particles[AliveCount++] = new Particle
        {
            Position = new Vector3(origin.X + MathF.Cos(ang) * r, origin.Y + MathF.Sin(ang) * r, 0f),
            Velocity = new Vector3(cos * speed, sin * speed, 0f),
            Life = life,
            Rotation = Upright ? 0f : turn,
            Spin = (Next() - 0.5f) * 2f * SpinSpeed,
            Color = color,
        };
    }

    /// <summary>Size of a particle at its age fraction.</summary>
    public float SizeAt(in Particle p) => StartSize + (EndSize - StartSize) * Math.Clamp(p.Age / p.Life, 0f, 1f);

    public float AlphaAt(in Particle p) => p.Color.A * (1f + (EndAlpha - 1f) * Math.Clamp(p.Age / p.Life, 0f, 1f));

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (IsEmitting)
        {
            playTime += dt;
            emitDebt += Rate * dt;
            while (emitDebt >= 1f) { Emit(); emitDebt -= 1f; }
            if (!Loop && playTime >= Duration) IsEmitting = false;
        }
        var i = 0;
        while (i < AliveCount)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--AliveCount];
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            if (p.Position.Y < Floor && p.Velocity.Y < 0f)
            {
                particles[i] = particles[--AliveCount];
                continue;
            }
            p.Rotation += p.Spin * dt;
            i++;
        }
    }
}
