using System.Numerics;

namespace MotoBrawl.Engine.Core;

/// <summary>
/// Bursts of camera-facing quads (sparks, smoke, flames). Particles live in a fixed pool, so emitting never
/// allocates; when the pool is full the oldest slot is reused. Particles leave along the object's own up
/// axis, so turning the object aims the burst. With <see cref="Rate"/> above zero it also emits continuously
/// while the object is active.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    [NotCloned] private Particle[] _particles = [];
    [NotCloned] private int _count;
    [NotCloned] private float _rateCarry;

    public int Capacity { get; set; } = 64;
    public float Lifetime { get; set; } = 1f;
    public float Speed { get; set; } = 2f;
    /// <summary>How far from the object's up axis (0) to any direction (1) particles leave.</summary>
    public float Spread { get; set; } = 1f;
    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float Gravity { get; set; }
    /// <summary>Particles a second emitted continuously; 0 for bursts only.</summary>
    public float Rate { get; set; }
    /// <summary>Drawn additively (fire, sparks) rather than blended (smoke).</summary>
    public bool Additive { get; set; }

    public int Count => _count;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public float SizeAt(in Particle p) => StartSize + (EndSize - StartSize) * (p.Age / p.Lifetime);
    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.Age / p.Lifetime);

    public void Emit(int count)
    {
        if (_particles.Length != Capacity) Array.Resize(ref _particles, Capacity);
        var random = GameObject.Context.Random;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (int i = 0; i < count; i++)
        {
            int slot = _count < _particles.Length ? _count++ : OldestSlot();
            var dir = new Vector3(random.Range(-1f, 1f) * Spread, 1f, random.Range(-1f, 1f) * Spread);
            _particles[slot] = new Particle
            {
                Position = origin,
                Velocity = Vectors.Normalized(Vector3.Transform(dir, rotation)) * Speed * random.Range(0.6f, 1f),
                Lifetime = Lifetime * random.Range(0.7f, 1f),
            };
        }
    }

    public void Clear() => _count = 0;

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (Rate > 0f)
        {
            _rateCarry += Rate * dt;
            int whole = (int)_rateCarry;
            _rateCarry -= whole;
            if (whole > 0) Emit(whole);
        }
        var gravity = new Vector3(0f, -Gravity * dt, 0f);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
        }
    }

    private int OldestSlot()
    {
        int oldest = 0;
        for (int i = 1; i < _count; i++) if (_particles[i].Age > _particles[oldest].Age) oldest = i;
        return oldest;
    }
}
