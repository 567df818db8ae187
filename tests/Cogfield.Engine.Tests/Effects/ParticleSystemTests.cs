/*
 * Checks particle emission, bursts, stopping, changes over life and the particle cap, and how a
 * trail drops old points. Make builds a looping system and Run advances it in fixed steps by
 * calling Simulate directly, so no host or real clock takes part. Counts that depend on which side
 * of a step a birth or death falls are compared as ranges, the others exactly.
 */
using System.Numerics;
using Cogfield.Engine.Effects;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tests.Rendering;

namespace Cogfield.Engine.Tests.Effects;

public sealed class ParticleSystemTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly Fresh3DWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0.5f, 5)]
    [InlineData(1f, 10)]
    [InlineData(3f, 20)]
    public void A_rate_emits_steadily_and_old_particles_die(float seconds, int expected)
    {
        var system = Make(rate: 10f, lifetime: 2f);

        Run(system, seconds);

        // At 10 per second with a 2 s life the count levels off at 20, so 3 s gives 20 and not 30.
        Assert.InRange(system.ParticleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void A_burst_comes_at_its_time_and_a_one_shot_play_ends()
    {
        var system = Make(rate: 0f, lifetime: 5f);
        system.Looping = false;
        system.Duration = 1f;
        system.Bursts.Add(new ParticleBurst(0.5f, 12));

        // Stops at 0.4 s, short of the burst at 0.5 s; the next run reaches 0.6 s. The last passes
        // the 1 s duration, which ends playing, but the particles live 5 s, so the system still
        // counts as alive.
        Run(system, 0.4f);
        Assert.Equal(0, system.ParticleCount);
        Run(system, 0.2f);
        Assert.Equal(12, system.ParticleCount);
        Run(system, 1f);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsAlive);
        Assert.Equal(12, system.ParticleCount);
    }

    [Fact]
    public void Fewer_particles_come_by_rate_and_in_bursts_when_the_emission_is_scaled_down()
    {
        ParticleSystem.EmissionScale = 0.3f;
        var steady = Make(rate: 20f, lifetime: 5f);
        var burst = Make(rate: 0f, lifetime: 5f);
        burst.Bursts.Add(new ParticleBurst(0f, 12));
        var spark = Make(rate: 0f, lifetime: 5f);
        spark.Bursts.Add(new ParticleBurst(0f, 1));

        Run(steady, 1f);
        Run(burst, 0.1f);
        Run(spark, 0.1f);

        // A rate of 20 scaled by 0.3 gives about 6 in one second. The burst of 12 scales to 3.6
        // and comes out as 4, and a burst of one still gives its particle.
        Assert.InRange(steady.ParticleCount, 5, 7);
        Assert.Equal(4, burst.ParticleCount);
        Assert.Equal(1, spark.ParticleCount);
    }

    [Fact]
    public void Stopping_ends_emission_but_lets_particles_live_out_unless_cleared()
    {
        var system = Make(rate: 20f, lifetime: 1f);
        Run(system, 0.5f);
        int before = system.ParticleCount;

        system.Stop();
        Run(system, 0.25f);
        // The oldest particle is about 0.75 s into its 1 s life, so some must remain and none may
        // be added. After another second they have run out.
        Assert.InRange(system.ParticleCount, 1, before);
        Run(system, 1f);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        Run(system, 0.5f);
        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Particles_fall_with_gravity_and_change_size_and_colour_over_life()
    {
        var system = Make(rate: 0f, lifetime: 2f);
        system.StartSpeed = 0f;
        system.GravityModifier = 1f;
        system.EndSizeMultiplier = 3f;
        system.StartColor = new Vector4(1f, 0f, 0f, 1f);
        system.EndColor = new Vector4(0f, 0f, 1f, 0f);
        system.Emit(1);

        Run(system, 1f);

        var p = system.Particles[0];
        // Falling from rest for one second covers about 4.9 units at Earth gravity; the limit of 4
        // leaves room for error from the fixed steps.
        Assert.True(p.Position.Y < -4f, "the particle did not fall: " + p.Position);
        // Halfway through life the size multiplier is 2, midway between 1 and 3, so 0.6 relies on
        // a default start size of 0.3. Red is likewise midway between 1 and 0.
        Assert.Equal(0.6f, system.SizeOf(p), 2);
        Assert.Equal(0.5f, system.ColorOf(p).X, 2);
    }

    [Fact]
    public void Emission_stops_at_the_particle_cap()
    {
        var system = Make(rate: 1000f, lifetime: 10f);
        // The rate would give 1000 particles and none dies within the run, so the count has to sit
        // exactly at the cap.
        system.MaxParticles = 50;

        Run(system, 1f);

        Assert.Equal(50, system.ParticleCount);
    }

    [Fact]
    public void A_trail_keeps_only_points_younger_than_its_time()
    {
        var mover = new SceneObject("mover");
        var trail = mover.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.1f;

        for (int i = 0; i < 20; i++)
        {
            mover.Transform.Position = new Vector3(i * 0.5f, 0f, 0f);
            trail.Advance(Frame);
        }

        // A life of 0.5 s covers ten steps of 0.05 s; the point right at the limit may or may not
        // still count. Points run from oldest to newest, the newest at 19 * 0.5 = 9.5.
        Assert.InRange(trail.PointCount, 10, 11);
        Assert.Equal(9.5f, trail.GetPoint(trail.PointCount - 1).X, 3);
        Assert.True(trail.GetAge(0) > trail.GetAge(trail.PointCount - 1));

        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    private static ParticleSystem Make(float rate, float lifetime)
    {
        // Play is not called here: the tests rely on a newly added system emitting from its first
        // step.
        var system = new SceneObject("fx").AddComponent<ParticleSystem>();
        system.RateOverTime = rate;
        system.StartLifetime = lifetime;
        system.Duration = 1f;
        system.Looping = true;
        return system;
    }

    private static void Run(ParticleSystem system, float seconds)
    {
        // Rounding matters because a quotient such as 0.4 / 0.05 may fall just under a whole
        // number in floating point, and a plain cast would then lose a frame.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            system.Simulate(Frame);
        }
    }
}
