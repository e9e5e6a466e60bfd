/*
 * Checks the particle emitter's timing, motion, limits and repeatability. The Emitter helper
 * builds a seeded emitter that does not start by itself. Tests then either call Play and step the
 * host in ticks of Dt, or call Emit and inspect the particles directly, using Simulate where time
 * has to pass. Expected counts follow from rate, bursts, lifetime and the number of ticks.
 */
using System.Numerics;
using Zavire.Engine.Animation;
using Zavire.Engine.Effects;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Effects;

public sealed class ParticleEmitterTests : IDisposable
{
    private const float Dt = 0.1f;
    private readonly TestHost _test = new();

    /// <summary>
    /// The setup runs before the component is added, so the emitter joins the scene fully
    /// configured. The fixed seed makes runs repeatable.
    /// </summary>
    private static ParticleEmitter Emitter(Action<ParticleEmitter> setup)
    {
        var emitter = new ParticleEmitter { RandomSeed = 7, PlayOnAwake = false };
        setup(emitter);
        new SceneObject("fx").AddComponent(emitter);
        return emitter;
    }

    [Fact]
    public void Rate_and_bursts_emit_per_cycle_and_a_looping_cycle_starts_again()
    {
        var emitter = Emitter(e =>
        {
            e.Duration = 1f;
            e.EmissionRate = 10f;
            e.StartLifetime = 100f;
            e.AddBurst(new ParticleBurst(0.5f, 5));
        });
        emitter.Play();

        // Ten ticks of 0.1 make exactly one cycle of 1 second. The lifetime of 100 keeps any
        // particle from dying, so the counts just add up.
        _test.Step(10, Dt);
        Assert.InRange(emitter.ParticleCount, 14, 15); // 10 by rate (float steps may round one down) + 5 in the burst
        _test.Step(10, Dt);
        // A second cycle brings the same 10 and 5 again, which shows that the burst fires once per
        // cycle.
        Assert.InRange(emitter.ParticleCount, 29, 30);
        Assert.True(emitter.IsEmitting);
    }

    [Fact]
    public void A_single_cycle_stops_emitting_and_the_system_dies_out_with_its_particles()
    {
        var emitter = Emitter(e =>
        {
            e.Duration = 0.5f;
            e.Looping = false;
            e.EmissionRate = 0f;
            e.StartLifetime = 1f;
            e.AddBurst(new ParticleBurst(0f, 3));
        });
        emitter.Play();

        _test.Step(1, Dt);
        Assert.Equal(3, emitter.ParticleCount);
        // Now at 0.7 seconds: the 0.5 second cycle is over, but the particles live for 1 second,
        // so the system is alive without emitting.
        _test.Step(6, Dt);
        Assert.False(emitter.IsEmitting);
        Assert.True(emitter.IsAlive);
        // At 1.2 seconds the burst's particles have passed their lifetime, and with none left the
        // system is no longer alive.
        _test.Step(5, Dt);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void Particles_move_under_gravity_and_shade_over_their_life()
    {
        var emitter = Emitter(e =>
        {
            e.StartSpeed = 10f;
            e.Direction = 0f;
            e.Gravity = new Vector3(0, -10, 0);
            e.StartLifetime = 2f;
            e.StartSize = 4f;
            e.SizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0);
            e.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0));
        });

        emitter.Emit(1);
        emitter.Simulate(1f);

        var p = emitter.Particles[0];
        Assert.Equal(10f, p.Position.X, 3);
        // The full second counts as one step, with gravity applied to the velocity before the
        // move: 0 - 10 * 1 = -10. Exact integration would give -5, so splitting the step would
        // change this value.
        Assert.Equal(-10f, p.Position.Y, 3);
        // One second is half of the 2 second lifetime, so the curve gives 0.5 and the size is 4 *
        // 0.5 = 2. Alpha fades to 0.5 in the same way.
        Assert.Equal(2f, p.Size, 3);
        Assert.Equal(0.5f, p.Color.A, 3);
    }

    [Fact]
    public void The_start_delay_holds_emission_and_max_particles_caps_it()
    {
        var emitter = Emitter(e =>
        {
            e.StartDelay = 0.3f;
            e.EmissionRate = 100f;
            e.MaxParticles = 8;
            e.StartLifetime = 100f;
        });
        emitter.Play();

        // Three ticks just use up the 0.3 second delay, so nothing may be emitted yet.
        _test.Step(3, Dt);
        Assert.Equal(0, emitter.ParticleCount);
        _test.Step(5, Dt);
        // Five more ticks at 100 per second would give about 50 particles; the cap stops them at
        // 8.
        Assert.Equal(8, emitter.ParticleCount);
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 0f)]
    [InlineData(SimulationSpace.World, 5f)]
    public void World_space_particles_are_born_at_the_emitter_and_stay_behind_when_it_moves(SimulationSpace space, float expectedX)
    {
        var emitter = Emitter(e =>
        {
            e.SimulationSpace = space;
            e.StartSpeed = 0f;
            e.StartLifetime = 10f;
        });
        emitter.Transform.Position = new Vector3(5, 0, 0);

        emitter.Emit(1);
        // The move comes after the birth. A world particle keeps the 5 it was born at, while a
        // local one is stored relative to the emitter and stays at 0.
        emitter.Transform.Position = new Vector3(50, 0, 0);
        emitter.Simulate(0.1f);

        Assert.Equal(expectedX, emitter.Particles[0].Position.X, 3);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_a_circle_keeps_them_inside()
    {
        ParticleEmitter Make() => Emitter(e =>
        {
            e.Shape = EmitterShape.Circle;
            e.ShapeRadius = 2f;
            e.StartSpeed = new FloatRange(1f, 3f);
            e.Spread = 360f;
        });
        var a = Make();
        var b = Make();

        a.Emit(50);
        b.Emit(50);

        // Both emitters get seed 7 from the helper, so all 50 particles must match in order and
        // value.
        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
        Assert.All(a.Particles.ToArray(), p => Assert.True(new Vector2(p.Position.X, p.Position.Y).Length() <= 2f));
        // Guards the checks above against a trivial pass: speeds are drawn from 1 to 3, so some of
        // the 50 should exceed 2.
        Assert.Contains(a.Particles.ToArray(), p => p.Velocity.Length() > 2f);
    }

    [Fact]
    public void Play_on_awake_starts_the_emitter_when_it_is_added()
    {
        // Built without the helper, which turns PlayOnAwake off, so this runs on the component's
        // default settings.
        var emitter = new SceneObject("auto").AddComponent<ParticleEmitter>();

        _test.Step(5, Dt);

        Assert.True(emitter.IsEmitting);
        Assert.True(emitter.ParticleCount > 0);
    }

    public void Dispose() => _test.Dispose();
}
