using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Rendering.Particles;

/// <summary>
/// Particles simulated by the engine once per frame of scaled time, after the cameras: emission
/// over time and in bursts from a <see cref="Shape"/>, start values, gravity, size and colour
/// over life. Particles live in an array sized to <see cref="MaxParticles"/>, so playing
/// allocates nothing. The host draws <see cref="Particles"/> as soft billboards with
/// <see cref="Material"/> (its colour tints them), or a plain soft white one without.
/// <para>
/// A playback cycle lasts <see cref="Duration"/>; a looping system starts the next at once, a
/// one-shot stops emitting and stops playing when its last particle dies. With
/// <see cref="PlayOnAwake"/> it plays each time it is switched on; switching it off clears it.
/// </para>
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private const float StandardGravity = 9.81f;
    private const float MinDuration = 0.05f;

    private readonly List<ParticleBurst> _bursts = new();

    [NonSerialized]
    private Particle[] _particles = [];

    [NonSerialized]
    private int _count;
    private bool _stale;

    [NonSerialized]
    private bool _playing;

    [NonSerialized]
    private float _time;

    [NonSerialized]
    private float _rateAccumulator;

    [NonSerialized]
    private uint _random;

    private int _maxParticles = 1000;
    private float _duration = 5f;

    public float Duration
    {
        get => _duration;
        set => _duration = MathF.Max(MinDuration, value);
    }

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange StartLifetime { get; set; } = 5f;

    /// <summary>Units per second along the shape's direction.</summary>
    public ParticleRange StartSpeed { get; set; } = 5f;

    /// <summary>Diameter in world units at birth (before size over life and the object's scale).</summary>
    public ParticleRange StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Share of standard gravity pulling the particles down (0 none, 1 full).</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Births stop while this many particles live.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            if (_particles.Length > 0)
            {
                Allocate();
            }
        }
    }

    /// <summary>Off: the system plays on but emits nothing, neither over time nor in bursts. <see cref="Play"/> leaves it as it is.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts => _bursts;

    public ParticleShape Shape { get; set; } = new();

    /// <summary>Size multiplier over the particle's life (0 at birth, 1 at death); none keeps the start size.</summary>
    public FloatCurve? SizeOverLifetime { get; set; }

    /// <summary>Colour multiplier over the particle's life (0 at birth, 1 at death); none keeps the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    public Material? Material { get; set; }

    public bool IsPlaying => _playing;

    public bool IsEmitting => _playing && EmissionEnabled && (Looping || _time < _duration);

    /// <summary>Seconds into the current playback cycle.</summary>
    public float PlaybackTime => _time;

    public int ParticleCount => _count;

    /// <summary>The live particles, in no particular order.</summary>
    /// <summary>The live particles, their size, colour and world position brought up to date on reading.</summary>
    public ReadOnlySpan<Particle> Particles
    {
        get
        {
            if (_stale)
            {
                Refresh();
                _stale = false;
            }

            return _particles.AsSpan(0, _count);
        }
    }

    /// <summary>
    /// Starts a cycle from its beginning, unless a cycle is still emitting (then it goes on);
    /// children's systems too unless told not to.
    /// </summary>
    public void Play(bool withChildren = true)
    {
        if (!IsEmitting)
        {
            _playing = true;
            _time = 0f;
            _rateAccumulator = 0f;
        }

        if (withChildren)
        {
            ForChildren(Transform, static ps => ps.Play(false));
        }
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        _playing = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
        {
            _count = 0;
        }

        if (withChildren)
        {
            ForChildren(Transform, behavior == ParticleStopBehavior.StopEmitting ? static ps => ps.Stop(false) : static ps => ps.Stop(false, ParticleStopBehavior.StopEmittingAndClear));
        }
    }

    /// <summary>Removes the live particles; playback goes on.</summary>
    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren)
        {
            ForChildren(Transform, static ps => ps.Clear(false));
        }
    }

    /// <summary>Emits particles now, playing or not, up to <see cref="MaxParticles"/>.</summary>
    public void Emit(int count)
    {
        if (count <= 0)
        {
            return;
        }

        if (_particles.Length != _maxParticles)
        {
            Allocate();
        }

        var toWorld = Transform.LocalToWorldMatrix;
        var rotation = Transform.Rotation;
        var scale = UniformScale();
        var shapeRotation = MathX.Euler(Shape.Rotation);
        var shapeMatrix = Matrix4x4.CreateScale(Shape.Scale) * Matrix4x4.CreateFromQuaternion(shapeRotation) * Matrix4x4.CreateTranslation(Shape.Position);
        for (var k = 0; k < count && _count < _particles.Length; k++)
        {
            SampleShape(out var position, out var direction);
            position = Vector3.Transform(position, shapeMatrix);
            direction = Vector3.Transform(direction, shapeRotation) * StartSpeed.At(NextFloat());
            if (SimulationSpace == ParticleSimulationSpace.World)
            {
                position = Vector3.Transform(position, toWorld);
                direction = Vector3.Transform(direction, rotation) * scale;
            }

            ref var p = ref _particles[_count++];
            p.SimulationPosition = position;
            p.Velocity = direction;
            p.Age = 0f;
            p.Lifetime = MathF.Max(1e-3f, StartLifetime.At(NextFloat()));
            p.StartSize = StartSize.At(NextFloat());
            p.StartColor = StartColor;
            p.Size = p.StartSize * scale;
            p.Color = p.StartColor;
            p.Position = SimulationSpace == ParticleSimulationSpace.World ? position : Vector3.Transform(position, toWorld);
        }
    }

    protected override void OnEnable()
    {
        if (_random == 0)
        {
            _random = Runtime.Current.Rendering.NextSeed();
        }

        Runtime.Current.Rendering.ParticleSystems.Add(this);
        if (PlayOnAwake)
        {
            Play(false);
        }
    }

    protected override void OnDisable()
    {
        Runtime.Current.Rendering.ParticleSystems.Remove(this);
        _playing = false;
        _count = 0;
    }

    /// <summary>One step: age, move and retire particles, then emit what this stretch of the cycle owes.</summary>
    internal void Simulate(float deltaTime)
    {
        if (!_playing && _count == 0)
        {
            return;
        }

        Move(deltaTime);
        if (_playing)
        {
            Advance(deltaTime);
        }

        // Only what is drawn (or looked at) needs sizes, colours and world positions: a headless run never pays for them.
        _stale = true;
    }

    private static void ForChildren(Transform parent, Action<ParticleSystem> action)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var ps = child.GameObject.GetComponent<ParticleSystem>();
            if (ps is not null)
            {
                action(ps);
            }

            ForChildren(child, action);
        }
    }

    private void Move(float deltaTime)
    {
        var gravity = new Vector3(0f, -StandardGravity * GravityModifier, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local)
        {
            gravity = Vector3.Transform(gravity, Quaternion.Conjugate(Transform.Rotation)) / MathF.Max(1e-6f, UniformScale());
        }

        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }

            p.Velocity += gravity * deltaTime;
            p.SimulationPosition += p.Velocity * deltaTime;
        }
    }

    private void Advance(float deltaTime)
    {
        var from = _time;
        var to = _time + deltaTime;
        if (Looping)
        {
            while (to >= _duration)
            {
                EmitBetween(from, _duration);
                from = 0f;
                to -= _duration;
            }

            EmitBetween(from, to);
            _time = to;
            return;
        }

        EmitBetween(from, MathF.Min(to, _duration));
        _time = MathF.Min(to, _duration);
        if (_time >= _duration && _count == 0)
        {
            _playing = false;
        }
    }

    private void EmitBetween(float from, float to)
    {
        if (!EmissionEnabled || to <= from)
        {
            return;
        }

        // A little slack so that 60 frames of 1/60 s at 10 per second make 10, not 9.
        _rateAccumulator += RateOverTime * (to - from);
        var due = (int)(_rateAccumulator + 1e-4f);
        _rateAccumulator = MathF.Max(0f, _rateAccumulator - due);
        var burst = 0;
        foreach (var b in _bursts)
        {
            for (var c = 0; c < Math.Max(1, b.Cycles); c++)
            {
                var at = b.Time + (c * b.Interval);
                if (at >= from && at < to)
                {
                    burst += b.Count;
                }
            }
        }

        Emit(due + burst);
    }

    private void Refresh()
    {
        var toWorld = Transform.LocalToWorldMatrix;
        var scale = UniformScale();
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var life = p.Age / p.Lifetime;
            p.Size = p.StartSize * scale * (SizeOverLifetime?.Evaluate(life) ?? 1f);
            p.Color = ColorOverLifetime is null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(life);
            p.Position = local ? Vector3.Transform(p.SimulationPosition, toWorld) : p.SimulationPosition;
        }
    }

    private void SampleShape(out Vector3 position, out Vector3 direction)
    {
        switch (Shape.Kind)
        {
            case ParticleShapeKind.Sphere:
                {
                    direction = RandomUnitVector();
                    position = direction * (Shape.Radius * MathF.Cbrt(NextFloat()));
                    break;
                }

            case ParticleShapeKind.Box:
                position = new Vector3(NextFloat() - 0.5f, NextFloat() - 0.5f, NextFloat() - 0.5f);
                direction = Vector3.UnitZ;
                break;
            default:
                {
                    // Uniform over the disc; the further out, the wider the spread.
                    var r = MathF.Sqrt(NextFloat());
                    var (sin, cos) = MathF.SinCos(NextFloat() * 2f * MathF.PI);
                    position = new Vector3(cos * r * Shape.Radius, sin * r * Shape.Radius, 0f);
                    var spread = MathF.Sin(r * Shape.Angle * MathX.Deg2Rad);
                    direction = Vector3.Normalize(new Vector3(cos * spread, sin * spread, MathF.Cos(r * Shape.Angle * MathX.Deg2Rad)));
                    break;
                }
        }
    }

    private Vector3 RandomUnitVector()
    {
        var z = (NextFloat() * 2f) - 1f;
        var (sin, cos) = MathF.SinCos(NextFloat() * 2f * MathF.PI);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(r * cos, r * sin, z);
    }

    private float UniformScale()
    {
        var s = Transform.LossyScale;
        return (MathF.Abs(s.X) + MathF.Abs(s.Y) + MathF.Abs(s.Z)) / 3f;
    }

    private void Allocate()
    {
        var particles = new Particle[_maxParticles];
        _count = Math.Min(_count, _maxParticles);
        Array.Copy(_particles, particles, Math.Min(_particles.Length, _count));
        _particles = particles;
    }

    // xorshift32: cheap, and each system has its own stream so the game's random draws stay untouched.
    private float NextFloat()
    {
        var x = _random == 0 ? 0x9E3779B9u : _random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _random = x;
        return (x >> 8) * (1f / (1 << 24));
    }
}
