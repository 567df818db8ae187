using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Services;

namespace Cogfield.Engine.Effects;

/// <summary>
/// Emits camera-facing particles by rate and bursts; each flies with its speed under gravity, growing or
/// shrinking and changing colour over its life. Simulated in world space with its own seeded randomness.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] _particles = new Particle[64];
    private SeededRandom _random = new(1);
    private float _playTime;
    private float _emitOwed;
    private int _nextBurst;

    public static RenderRegistry<ParticleSystem> Live { get; } = new();

    /// <summary>
    /// The share of their particles every system emits by rate and in bursts (1 = all, 0.3 = fewer for a player
    /// who asked for less motion); a burst keeps at least one particle. Kept between 0 and 1.
    /// </summary>
    public static float EmissionScale
    {
        get => s_emissionScale;
        set => s_emissionScale = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    private static float s_emissionScale = 1f;

    /// <summary>Seconds of one play; a looping system starts again after it.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    public bool PlayOnEnable { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = new(1f, 1f);

    public FloatRange StartSpeed { get; set; } = new(3f, 3f);

    public FloatRange StartSize { get; set; } = new(0.3f, 0.3f);

    /// <summary>Degrees per second of a particle's own turn, picked between −value and +value.</summary>
    public float StartSpin { get; set; }

    public Vector4 StartColor { get; set; } = Vector4.One;

    /// <summary>Colour at the end of life; the colour runs from <see cref="StartColor"/> to it.</summary>
    public Vector4 EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Size multiplier at the end of life (1 keeps the size).</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Share of the scene's gravity that pulls the particles.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Slowing of the particles' speed per second.</summary>
    public float Drag { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeAngle { get; set; } = 25f;

    public float ShapeRadius { get; set; } = 0.2f;

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Multiplies the time the system runs at.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    /// <summary>The look of every particle: its texture, colour tint and blending.</summary>
    public Material? Material { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsAlive => IsPlaying || ParticleCount > 0;

    public int ParticleCount { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    public ulong RandomSeed
    {
        set => _random = new SeededRandom(value);
    }

    public void Play()
    {
        if (!IsPlaying)
        {
            _playTime = 0f;
            _nextBurst = 0;
            _emitOwed = 0f;
        }

        IsPlaying = true;
    }

    /// <summary>Stops emitting; particles in flight live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Restarts the play from its beginning (bursts again).</summary>
    public void Restart()
    {
        IsPlaying = false;
        Play();
    }

    public void Emit(int count)
    {
        for (int i = 0; i < count && ParticleCount < MaxParticles; i++)
        {
            Spawn();
        }
    }

    /// <summary>Runs the system for a time: emitting, moving and ageing its particles.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        Age(deltaTime);
        if (IsPlaying)
        {
            EmitFor(deltaTime);
        }
    }

    /// <summary>Colour of a particle now.</summary>
    public Vector4 ColorOf(in Particle particle) => Vector4.Lerp(StartColor, EndColor, particle.LifeFraction);

    public float SizeOf(in Particle particle) => particle.StartSize * (1f + (EndSizeMultiplier - 1f) * particle.LifeFraction);

    protected override void OnEnable()
    {
        Live.Add(this);
        if (PlayOnEnable)
        {
            Restart();
        }
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        Stop(clear: true);
    }

    protected override void OnDestroy() => Live.Remove(this);

    protected override void OnUpdate() => Simulate(Time.DeltaTime * SimulationSpeed);

    private void EmitFor(float dt)
    {
        float before = _playTime;
        _playTime += dt;
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= _playTime)
        {
            Emit(ScaledBurst(Bursts[_nextBurst].Count));
            _nextBurst++;
        }

        float emitting = MathF.Min(_playTime, Duration) - MathF.Min(before, Duration);
        _emitOwed += emitting * RateOverTime * s_emissionScale;
        int whole = (int)_emitOwed;
        _emitOwed -= whole;
        Emit(whole);

        if (_playTime >= Duration)
        {
            if (Looping)
            {
                _playTime -= Duration;
                _nextBurst = 0;
            }
            else
            {
                IsPlaying = false;
            }
        }
    }

    private static int ScaledBurst(int count) =>
        count <= 0 || s_emissionScale >= 1f ? count : Math.Max(1, (int)MathF.Round(count * s_emissionScale));

    private void Age(float dt)
    {
        var gravity = Physics.Physics.Gravity * GravityModifier;
        float slow = 1f / (1f + Drag * dt);
        int i = 0;
        while (i < ParticleCount)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--ParticleCount];
                continue;
            }

            p.Velocity = (p.Velocity + gravity * dt) * slow;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    private void Spawn()
    {
        if (ParticleCount == _particles.Length)
        {
            Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        }

        var t = Transform;
        Vector3 localDirection;
        Vector3 localOffset;
        if (Shape == ParticleShape.Sphere)
        {
            localDirection = RandomUnit();
            localOffset = localDirection * (ShapeRadius * Next());
        }
        else
        {
            float around = Next() * MathF.PI * 2f;
            float tilt = ShapeAngle * MathF.PI / 180f * MathF.Sqrt(Next());
            localDirection = new Vector3(MathF.Sin(tilt) * MathF.Cos(around), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(around));
            float r = ShapeRadius * MathF.Sqrt(Next());
            localOffset = new Vector3(MathF.Cos(around) * r, 0f, MathF.Sin(around) * r);
        }

        _particles[ParticleCount++] = new Particle
        {
            Position = t.TransformPoint(localOffset),
            Velocity = t.TransformDirection(localDirection) * StartSpeed.Lerp(Next()),
            Age = 0f,
            Lifetime = MathF.Max(0.01f, StartLifetime.Lerp(Next())),
            StartSize = StartSize.Lerp(Next()),
            Rotation = Next() * 360f,
            Spin = (Next() * 2f - 1f) * StartSpin,
        };
    }

    private float Next() => (float)_random.NextDouble();

    private Vector3 RandomUnit()
    {
        float z = Next() * 2f - 1f;
        float a = Next() * MathF.PI * 2f;
        float r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a));
    }
}
