using System.Numerics;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Rendering;

/// <summary>
/// A simple particle effect. A cycle lasts <see cref="Duration"/> seconds: it emits
/// <see cref="Burst"/> particles at its start and <see cref="EmissionRate"/> per second through it,
/// in a cone of <see cref="ConeAngle"/> degrees about the object's up (+y). Particles live in the
/// object's local space in a fixed buffer of <see cref="MaxParticles"/>, simulated every frame
/// without allocating, so the backend only draws <see cref="Particles"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    private static readonly EnabledList<ParticleSystem> EnabledSystems = new();
    private static uint _seedCounter;

    static ParticleSystem() => Runtime.RegisterReset(() =>
    {
        EnabledSystems.Clear();
        _seedCounter = 0;
    });

    private Particle[] _buffer = Array.Empty<Particle>();
    private int _alive;
    private float _cycleTime;
    private float _emitDebt;
    private bool _playing;
    private bool _emitting;
    private uint _random = NextSeed();

    /// <summary>Length of the main emission cycle in seconds.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public int MaxParticles { get; set; } = 64;
    public float EmissionRate { get; set; } = 10f;
    public int Burst { get; set; }
    public float StartLifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 2f;
    public float StartSize { get; set; } = 0.2f;
    /// <summary>Size at the end of a particle's life as a multiple of its start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Downward acceleration along the object's −y, in units per second squared.</summary>
    public float Gravity { get; set; }
    public float ConeAngle { get; set; } = 25f;
    /// <summary>Radius of the sphere particles start in.</summary>
    public float Radius { get; set; }
    public bool UnscaledTime { get; set; }

    public bool IsPlaying => _playing;
    public bool IsEmitting => _emitting;
    public int ParticleCount => _alive;
    public ReadOnlySpan<Particle> Particles => new(_buffer, 0, _alive);

    public static IReadOnlyList<ParticleSystem> AllEnabled => EnabledSystems.Items;

    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.Progress);
    public float SizeOf(in Particle p) => StartSize * (1f + (EndSizeFactor - 1f) * p.Progress);

    /// <summary>Starts a new cycle; live particles stay.</summary>
    public void Play()
    {
        if (_buffer.Length != Math.Max(0, MaxParticles))
        {
            _buffer = new Particle[Math.Max(0, MaxParticles)];
            _alive = 0;
        }
        _playing = true;
        _emitting = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        Emit(Burst);
    }

    /// <summary>Stops at once and clears every particle.</summary>
    public void Stop()
    {
        _playing = false;
        _emitting = false;
        _alive = 0;
    }

    protected override void OnEnable()
    {
        EnabledSystems.Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        EnabledSystems.Remove(this);
        Stop();
    }

    protected override void OnUpdate()
    {
        if (!_playing) return;
        Simulate(UnscaledTime ? Runtime.Clock.UnscaledDeltaTime : Runtime.Clock.DeltaTime);
    }

    internal void Simulate(float dt)
    {
        if (!_playing || dt <= 0f) return;
        var fall = new Vector3(0f, -Gravity * dt, 0f);
        for (var i = _alive - 1; i >= 0; i--)
        {
            ref var p = ref _buffer[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = _buffer[--_alive];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
        }

        if (_emitting)
        {
            var emitTime = Math.Min(dt, Math.Max(0f, Duration - _cycleTime));
            _cycleTime += dt;
            _emitDebt += EmissionRate * (Loop ? dt : emitTime);
            var count = (int)_emitDebt;
            _emitDebt -= count;
            Emit(count);
            if (_cycleTime >= Duration)
            {
                if (Loop && Duration > 0f)
                {
                    _cycleTime -= Duration;
                    Emit(Burst);
                }
                else _emitting = false;
            }
        }
        if (!_emitting && _alive == 0) _playing = false;
    }

    private void Emit(int count)
    {
        if (count <= 0) return;
        var cosMax = MathF.Cos(ConeAngle * (MathF.PI / 180f));
        for (var n = 0; n < count && _alive < _buffer.Length; n++)
        {
            var cosTheta = 1f - NextFloat() * (1f - cosMax);
            var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
            var phi = NextFloat() * MathF.Tau;
            var direction = new Vector3(sinTheta * MathF.Cos(phi), cosTheta, sinTheta * MathF.Sin(phi));
            _buffer[_alive++] = new Particle
            {
                Position = Radius > 0f ? direction * (Radius * NextFloat()) : Vector3.Zero,
                Velocity = direction * StartSpeed,
                Age = 0f,
                Lifetime = StartLifetime,
            };
        }
    }

    // Effects draw their own numbers so that they never shift the game's random sequence.
    private float NextFloat()
    {
        var x = _random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _random = x;
        return (x >> 8) * (1f / 16777216f);
    }

    private static uint NextSeed() => (++_seedCounter * 2654435761u) | 1u;
}
