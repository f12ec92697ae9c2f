using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Scenes;

namespace Yume.Engine.Rendering;

public enum ParticleKind
{
    Smoke,
    Shockwave,
    Sparks,
}

/// <summary>One particle as the renderer draws it: a soft disc.</summary>
public readonly record struct Particle(Vector3 Position, float Size, Color Color);

/// <summary>
/// A burst of particles at its object's position. It simulates itself once per frame in scaled time,
/// deterministically, and the renderer draws what <see cref="Particles"/> holds.
/// </summary>
public sealed class ParticleEffect : Component
{
    private readonly List<(Vector3 Position, Vector3 Velocity, float Age, float Life, float Size)> _live = new();
    // Every playing replays the same spread; a generator of its own, restarted in place, makes no garbage.
    private const uint FirstNoise = 2463534242u;
    private XorShift _noise = new(FirstNoise);
    private const int ShockwaveParticles = 48;
    private const int SparksPerFrame = 3;
    private const float SparkLife = 0.6f;
    private const float SmokeLife = 2.4f;
    /// <summary>The frame rate room is made for; a faster one may still grow the lists, once.</summary>
    private const int FramesPerSecond = 60;
    private readonly List<Particle> _shown = new();
    private float _elapsed = float.PositiveInfinity; // an effect waits until it is played
    private ParticleKind _kind = ParticleKind.Smoke;
    private float _duration = 1.5f;

    public ParticleEffect() => Reserve();

    public ParticleKind Kind
    {
        get => _kind;
        set
        {
            _kind = value;
            Reserve();
        }
    }

    public Color Color { get; set; } = new(0.8f, 0.8f, 0.85f, 0.7f);

    /// <summary>World units: how far the effect spreads.</summary>
    public float Scale { get; set; } = 10f;

    /// <summary>Seconds the effect emits.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            _duration = value;
            Reserve();
        }
    }

    /// <summary>Plays as soon as the effect is first live in its scene.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Runs on in real time while the game's time stands still (a speech bubble open), so words can be read over it.</summary>
    public bool UnscaledTime { get; set; }

    public bool IsPlaying => _elapsed < Duration || _live.Count > 0;

    /// <summary>The particles as they stand after the last frame.</summary>
    public IReadOnlyList<Particle> Particles => _shown;

    protected internal override void OnFirstLive()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    public void Play()
    {
        _live.Clear();
        _shown.Clear();
        _noise = new XorShift(FirstNoise);
        _elapsed = 0f;
        if (Kind == ParticleKind.Shockwave)
        {
            for (int i = 0; i < ShockwaveParticles; i++)
            {
                float angle = i / (float)ShockwaveParticles * MathF.Tau;
                Spawn(new Vector3(MathF.Cos(angle), 0.05f, MathF.Sin(angle)) * Scale * 1.6f, 0.9f, Scale * 0.18f);
            }
        }
    }

    public void Stop()
    {
        _elapsed = Duration;
        _live.Clear();
        _shown.Clear();
    }

    internal void Advance(float seconds)
    {
        if (seconds <= 0f || (_elapsed >= Duration && _live.Count == 0))
        {
            return;
        }
        _elapsed += seconds;
        if (_elapsed < Duration && Kind != ParticleKind.Shockwave)
        {
            int count = Kind == ParticleKind.Sparks ? SparksPerFrame : 1;
            for (int i = 0; i < count; i++)
            {
                Vector3 spread = new(_noise.NextUnit() - 0.5f, _noise.NextUnit(), _noise.NextUnit() - 0.5f);
                if (Kind == ParticleKind.Sparks)
                {
                    Spawn(spread * Scale * 2.5f, SparkLife, Scale * 0.05f);
                }
                else
                {
                    Spawn(new Vector3(spread.X * 0.4f, 0.5f + spread.Y * 0.5f, spread.Z * 0.4f) * Scale * 0.5f, SmokeLife, Scale * 0.25f);
                }
            }
        }
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            var p = _live[i];
            p.Age += seconds;
            if (p.Age >= p.Life)
            {
                _live.RemoveAt(i);
                continue;
            }
            if (Kind == ParticleKind.Sparks)
            {
                p.Velocity += new Vector3(0f, -Scale * 2f, 0f) * seconds;
            }
            p.Position += p.Velocity * seconds;
            _live[i] = p;
        }
        _shown.Clear();
        foreach (var p in _live)
        {
            float t = p.Age / p.Life;
            _shown.Add(new Particle(p.Position, p.Size * Grow(t), Color.WithAlpha(Color.A * (1f - t))));
        }
    }

    /// <summary>
    /// Makes room, as the effect is set up with its scene, for as many particles as it can have alive at once at
    /// the game's frame rate: a burst that plays later in the scene then grows no lists as it goes.
    /// </summary>
    private void Reserve()
    {
        int most = Kind switch
        {
            ParticleKind.Shockwave => ShockwaveParticles,
            ParticleKind.Sparks => SparksPerFrame * FramesWithin(MathF.Min(Duration, SparkLife)),
            _ => FramesWithin(MathF.Min(Duration, SmokeLife)),
        };
        _live.EnsureCapacity(most);
        _shown.EnsureCapacity(most);
    }

    private static int FramesWithin(float seconds) => (int)MathF.Ceiling(MathF.Max(0f, seconds) * FramesPerSecond) + 1;

    private void Spawn(Vector3 velocity, float life, float size) =>
        _live.Add((Transform.Position, velocity, 0f, life, size));

    private float Grow(float t) => Kind switch
    {
        ParticleKind.Smoke => 0.6f + t * 1.8f,
        ParticleKind.Shockwave => 0.8f + t * 0.6f,
        _ => 1f - t * 0.5f,
    };
}
