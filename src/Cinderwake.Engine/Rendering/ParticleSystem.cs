using System.Numerics;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// Emits camera-facing particles from its object: a steady rate and bursts per cycle of <see cref="Duration"/>
/// seconds, each particle fading from the start to the end colour and size over its life. Runs on scaled game time.
/// Play, stop and clear reach the particle systems below it too unless told otherwise.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private static long s_seed = 7;

    private readonly GameRandom _random = new(Interlocked.Increment(ref s_seed));
    private Particle[] _particles = new Particle[16];
    private float _cycleTime;
    private float _emitDebt;
    private int _burstIndex;
    private bool _emitting;

    public float Duration { get; set; } = 1;

    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds, chosen between the two ends for each particle.</summary>
    public Vector2 StartLifetime { get; set; } = new(1, 1);

    /// <summary>World units a second.</summary>
    public Vector2 StartSpeed { get; set; } = new(1, 2);

    /// <summary>World units.</summary>
    public Vector2 StartSize { get; set; } = new(0.2f, 0.3f);

    /// <summary>Degrees.</summary>
    public Vector2 StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Vector2 RotationSpeed { get; set; }

    public Vector4 StartColor { get; set; } = Vector4.One;

    public Vector4 EndColor { get; set; } = new(1, 1, 1, 0);

    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float EndSize { get; set; } = 1;

    /// <summary>Multiples of 9.81 units a second squared, pulling down.</summary>
    public float Gravity { get; set; }

    /// <summary>Fraction of speed lost a second.</summary>
    public float Drag { get; set; }

    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; set; } = 10;

    public ParticleBurst[] Bursts { get; set; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Half-angle in degrees of the cone shape.</summary>
    public float ConeAngle { get; set; } = 25;

    public int MaxParticles { get; set; } = 200;

    /// <summary>Particles stay where they were born when the emitter moves.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Seconds of motion a particle is stretched along (sparks); 0 keeps them square.</summary>
    public float StretchBySpeed { get; set; }

    /// <summary>Restarts the particles' random draws from <paramref name="seed"/>: the same seed throws the same particles.</summary>
    public void Reseed(long seed) => _random.Reseed(seed);

    public bool IsPlaying => _emitting;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsRunning => _emitting || ParticleCount > 0;

    public int ParticleCount { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    /// <summary>The box round the live particles, or the emitter's place when there are none.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            if (ParticleCount == 0)
                return new Bounds(Transform.Position, Vector3.Zero);
            var min = new Vector3(float.PositiveInfinity);
            var max = new Vector3(float.NegativeInfinity);
            for (var i = 0; i < ParticleCount; i++)
            {
                var p = WorldSpace ? _particles[i].Position : Transform.TransformPoint(_particles[i].Position);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    public void Play(bool withChildren = true) => ForEach(withChildren, static p => p.PlaySelf());

    public void Stop(bool withChildren = true, bool clear = false) =>
        ForEach(withChildren, clear ? static p => p.StopSelf(true) : static p => p.StopSelf(false));

    public void Clear(bool withChildren = true) => ForEach(withChildren, static p => p.ParticleCount = 0);

    /// <summary>Adds particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn();
    }

    /// <summary>Switched on (again): starts afresh when it plays on its own; UI effects restart so.</summary>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (!PlayOnAwake)
            return;
        ParticleCount = 0;
        _emitting = false;
        PlaySelf();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _emitting = false;
        ParticleCount = 0;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        _particles = new Particle[16];
        ParticleCount = 0;
        _emitting = false;
    }

    protected internal override void Update() => Simulate(World.Current.Time.DeltaTime);

    /// <summary>Advances by <paramref name="seconds"/>: ages, moves and emits.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0)
            return;
        Age(seconds);
        if (_emitting)
            EmitOver(seconds);
    }

    internal override void Collect(DrawList list)
    {
        var materials = SharedMaterials;
        if (ParticleCount == 0 || materials.Length == 0)
            return;
        var material = new DrawnMaterial(materials[0]);
        var toWorld = WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var p = ref _particles[i];
            var t = p.Lifetime > 0 ? p.Age / p.Lifetime : 1;
            ref var item = ref list.Billboards.Add();
            item.Position = WorldSpace ? p.Position : Vector3.Transform(p.Position, toWorld);
            item.Size = p.Size * MathX.LerpUnclamped(1, EndSize, t);
            item.Rotation = p.Rotation;
            item.Color = Vector4.Lerp(StartColor, EndColor, t);
            item.Material = material;
            item.Layer = GameObject.Layer;
            item.Stretch = StretchBySpeed > 0 ? p.Velocity * StretchBySpeed : Vector3.Zero;
        }
    }

    private void PlaySelf()
    {
        if (_emitting)
            return;
        _emitting = true;
        _cycleTime = 0;
        _emitDebt = 0;
        _burstIndex = 0;
    }

    private void StopSelf(bool clear)
    {
        _emitting = false;
        if (clear)
            ParticleCount = 0;
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        foreach (var system in GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            action(system);
    }

    private void Age(float seconds)
    {
        var gravity = new Vector3(0, -9.81f * Gravity * seconds, 0);
        var keep = MathF.Max(0, 1 - Drag * seconds);
        var write = 0;
        for (var read = 0; read < ParticleCount; read++)
        {
            var p = _particles[read];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.RotationSpeed * seconds;
            _particles[write++] = p;
        }
        ParticleCount = write;
    }

    private void EmitOver(float seconds)
    {
        _cycleTime += seconds;
        _emitDebt += Rate * seconds;
        while (_emitDebt >= 1)
        {
            _emitDebt -= 1;
            Spawn();
        }
        EmitBursts();
        if (_cycleTime < Duration)
            return;
        if (!Loop)
        {
            _emitting = false;
            return;
        }
        _cycleTime -= Duration;
        _burstIndex = 0;
        EmitBursts();
    }

    private void EmitBursts()
    {
        for (; _burstIndex < Bursts.Length && Bursts[_burstIndex].Time <= _cycleTime; _burstIndex++)
            Emit(Bursts[_burstIndex].Count);
    }

    private void Spawn()
    {
        if (ParticleCount >= MaxParticles)
            return;
        if (ParticleCount == _particles.Length)
            Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        var (position, direction) = ShapePoint();
        if (WorldSpace)
        {
            var world = Transform.LocalToWorld;
            position = Vector3.Transform(position, world);
            direction = MathX.SafeNormalize(Vector3.TransformNormal(direction, world));
        }
        _particles[ParticleCount++] = new Particle
        {
            Position = position,
            Velocity = direction * Between(StartSpeed),
            Lifetime = MathF.Max(0.01f, Between(StartLifetime)),
            Size = Between(StartSize),
            Rotation = Between(StartRotation),
            RotationSpeed = Between(RotationSpeed),
        };
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            {
                var p = _random.InsideUnitSphere();
                return (p * ShapeRadius, MathX.SafeNormalize(p) is var d && d != Vector3.Zero ? d : Vector3.UnitY);
            }
            case ParticleShape.Hemisphere:
            {
                var p = _random.InsideUnitSphere();
                p.Y = MathF.Abs(p.Y);
                return (p * ShapeRadius, MathX.SafeNormalize(p) is var d && d != Vector3.Zero ? d : Vector3.UnitY);
            }
            case ParticleShape.Cone:
            {
                var disc = _random.InsideUnitCircle() * ShapeRadius;
                var spread = MathF.Tan(Math.Clamp(ConeAngle, 0, 89) * MathX.Deg2Rad);
                var offset = _random.InsideUnitCircle() * spread;
                return (new Vector3(disc.X, disc.Y, 0), Vector3.Normalize(new Vector3(offset.X, offset.Y, 1)));
            }
            default:
                return (Vector3.Zero, _random.OnUnitSphere());
        }
    }

    private float Between(Vector2 range) => _random.Range(range.X, range.Y);
}
