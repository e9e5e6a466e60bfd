using System.Numerics;
using Zavire.Engine.Animation;

namespace Zavire.Engine.Effects;

/// <summary>
/// A sprite particle system: emits particles over cycles of <see cref="Duration"/> seconds at a rate and in bursts,
/// moves them under gravity, and shades them over their life. Simulated in the update (scaled time unless
/// <see cref="UseUnscaledTime"/>); drawn among the canvases by sorting layer and order. Main thread only.
/// </summary>
public sealed class ParticleEmitter : Component, ISortedRenderer
{
    private readonly List<ParticleBurst> _bursts = new();
    private Particle[] _particles = new Particle[16];
    private Random? _random;
    private float _cycleTime;
    private float _delayLeft;
    private float _emitDebt;
    private int _nextBurst;

    public string SortingLayerName { get; set; } = "";

    /// <summary>The image of every particle, stretched to its size; null draws plain squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the particles are drawn (clipping, blending); null for the default.</summary>
    public Material? Material { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Start a new cycle when one ends; otherwise emission stops after the first.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public float StartDelay { get; set; }

    /// <summary>Start playing when the component is first enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>Units per second along the emission direction.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>Units (the sprite's edge length).</summary>
    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour by the gradient at the particle's normalised age; null leaves it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size by the curve at the particle's normalised age; null leaves it.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Acceleration in units per second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Live particles beyond this are not emitted.</summary>
    public int MaxParticles { get; set; } = 1000;

    public EmitterShape Shape { get; set; }

    public float ShapeRadius { get; set; } = 1f;

    public Vector2 ShapeSize { get; set; } = Vector2.One;

    /// <summary>Emission direction in degrees in the x-y plane (90 = up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the cone of directions, in degrees.</summary>
    public float Spread { get; set; }

    public SimulationSpace SimulationSpace { get; set; }

    public bool UseUnscaledTime { get; set; }

    /// <summary>Seed of the emitter's random picks; set before the first emission for a repeatable effect.</summary>
    public int? RandomSeed { get; set; }

    /// <summary>Bursts of each cycle, by time.</summary>
    public IReadOnlyList<ParticleBurst> Bursts => _bursts;

    /// <summary>True from <see cref="Play"/> until emission stops (a non-looping cycle ends, or <see cref="Stop"/>).</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    /// <summary>True while emitting or while particles remain.</summary>
    public bool IsAlive => IsEmitting || ParticleCount > 0;

    public void AddBurst(ParticleBurst burst)
    {
        var i = _bursts.FindIndex(b => b.Time > burst.Time);
        _bursts.Insert(i < 0 ? _bursts.Count : i, burst);
    }

    /// <summary>Starts a new cycle (after the start delay); live particles stay.</summary>
    public void Play()
    {
        IsEmitting = true;
        _cycleTime = 0f;
        _delayLeft = StartDelay;
        _emitDebt = 0f;
        _nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            Clear();
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles now, as far as <see cref="MaxParticles"/> allows.</summary>
    public void Emit(int count)
    {
        var random = _random ??= new Random(RandomSeed ?? SecureSeed.Next());
        for (var i = 0; i < count && ParticleCount < MaxParticles; i++)
        {
            if (ParticleCount == _particles.Length)
                Array.Resize(ref _particles, Math.Min(Math.Max(16, _particles.Length * 2), Math.Max(MaxParticles, 16)));
            _particles[ParticleCount++] = Spawn(random);
        }
    }

    protected internal override void OnEnable()
    {
        UISystem.Of(SceneObject.Host).AddRenderer(this);
        if (PlayOnAwake && !IsEmitting && ParticleCount == 0)
            Play();
    }

    protected internal override void OnDisable() => UISystem.Of(SceneObject.Host).RemoveRenderer(this);

    /// <summary>One quad per live particle, oldest first, turned by its rotation and sized by its size.</summary>
    public void Render(RenderList list)
    {
        if (ParticleCount == 0)
            return;
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        var toWorld = SimulationSpace == SimulationSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (ref readonly var p in Particles)
        {
            var half = p.Size / 2f;
            var a = p.Rotation * MathF.PI / 180f;
            var right = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * half;
            var up = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0) * half;
            corners[0] = Vector3.Transform(p.Position - right - up, toWorld);
            corners[1] = Vector3.Transform(p.Position + right - up, toWorld);
            corners[2] = Vector3.Transform(p.Position + right + up, toWorld);
            corners[3] = Vector3.Transform(p.Position - right + up, toWorld);
            SpriteQuads.Add(list, Sprite, corners, p.Color, canvas, SceneObject, Material);
        }
    }

    protected internal override void Update()
    {
        var clock = SceneObject.Host.Clock;
        Simulate(UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    /// <summary>Moves the system on by <paramref name="dt"/> seconds: emission first, then every particle.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
            return;
        Age(dt);
        if (IsEmitting)
            RunEmission(dt);
    }

    private void RunEmission(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
                return;
            dt = -_delayLeft;
        }
        var duration = Math.Max(Duration, 1e-3f);
        while (dt > 0f && IsEmitting)
        {
            var step = Math.Min(dt, duration - _cycleTime);
            var end = _cycleTime + step;
            while (_nextBurst < _bursts.Count && _bursts[_nextBurst].Time <= end)
                Emit(_bursts[_nextBurst++].Count);
            _emitDebt += EmissionRate * step;
            var whole = (int)_emitDebt;
            _emitDebt -= whole;
            Emit(whole);
            _cycleTime = end;
            dt -= step;
            if (_cycleTime >= duration)
            {
                if (!Looping)
                {
                    IsEmitting = false;
                    break;
                }
                _cycleTime = 0f;
                _nextBurst = 0;
            }
        }
    }

    private void Age(float dt)
    {
        var kept = 0;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            var t = p.NormalizedAge;
            p.Size = p.StartSize * (SizeOverLifetime?.Evaluate(t) ?? 1f);
            p.Color = p.StartColor * (ColorOverLifetime?.Evaluate(t) ?? Color.White);
            _particles[kept++] = p;
        }
        ParticleCount = kept;
    }

    private Particle Spawn(Random random)
    {
        var offset = Shape switch
        {
            EmitterShape.Circle => PointInCircle(random) * ShapeRadius,
            EmitterShape.Box => new Vector2(((float)random.NextDouble() - 0.5f) * ShapeSize.X, ((float)random.NextDouble() - 0.5f) * ShapeSize.Y),
            _ => Vector2.Zero,
        };
        var angle = (Direction + ((float)random.NextDouble() - 0.5f) * Spread) * MathF.PI / 180f;
        var position = new Vector3(offset, 0f);
        var velocity = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * StartSpeed.Pick(random);
        if (SimulationSpace == SimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Vector3.TransformNormal(velocity, Transform.LocalToWorld);
        }
        var size = StartSize.Pick(random);
        return new Particle
        {
            Position = position,
            Velocity = velocity,
            Rotation = StartRotation.Pick(random),
            AngularVelocity = AngularVelocity.Pick(random),
            StartSize = size,
            Size = size * (SizeOverLifetime?.Evaluate(0f) ?? 1f),
            StartColor = StartColor,
            Color = StartColor * (ColorOverLifetime?.Evaluate(0f) ?? Color.White),
            Lifetime = Math.Max(StartLifetime.Pick(random), 1e-3f),
        };
    }

    private static Vector2 PointInCircle(Random random)
    {
        var r = MathF.Sqrt((float)random.NextDouble());
        var a = (float)random.NextDouble() * 2f * MathF.PI;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
    }
}
