/*
 * Checks how particle systems emit, age, move and finish. A helper creates a system in the shared
 * headless world; the tests then either advance the host in fixed steps of 0.05 s, which runs the
 * systems in that world, or call Emit and Simulate directly to get exact numbers. Emission comes
 * from a steady rate, from timed bursts or from Emit, so tests that count particles from bursts
 * set the rate to 0.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Particles;

namespace Vorlane.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private readonly HeadlessHost host = new(fixedStep: 0.05f);

    [Fact]
    public void A_one_shot_burst_spawns_its_count_and_is_gone_after_the_longest_life()
    {
        var burst = System(loop: false);
        burst.RateOverTime = 0f;
        burst.StartLifetime = new FloatRange(0.5f, 1f);
        burst.Bursts.Add(new ParticleBurst(0f, 20));

        host.Step();
        Assert.Equal(20, burst.ParticleCount);
        Assert.True(burst.IsPlaying);

        // Together with the first step this outlasts the longest possible life of 1 s.
        host.RunFor(1.05);
        Assert.Equal(0, burst.ParticleCount);
        Assert.False(burst.IsAlive);
        Assert.False(burst.IsPlaying);
    }

    [Fact]
    public void A_stopped_looping_system_lets_its_particles_die_and_emits_no_more()
    {
        var smoke = System(loop: true);
        smoke.RateOverTime = 40f;
        smoke.StartLifetime = 0.5f;
        host.RunFor(1.0);
        // At 40 per second and 0.5 s of life, about 20 are alive at once; the range leaves room
        // for step rounding.
        Assert.InRange(smoke.ParticleCount, 18, 22);

        smoke.Stop();
        Assert.False(smoke.IsEmitting);
        var before = smoke.ParticleCount;
        host.Step();
        Assert.True(smoke.ParticleCount <= before);
        host.RunFor(2.0);
        Assert.Equal(0, smoke.ParticleCount);
        Assert.False(smoke.IsPlaying);

        smoke.Play();
        host.RunFor(0.5);
        Assert.True(smoke.ParticleCount > 0);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_on_every_play()
    {
        static Vector3[] Run(ParticleSystem system, HeadlessHost host)
        {
            // The host advances the other systems as well, so this one may have been playing for a
            // while. Dropping its particles and playing again must also restart its random
            // sequence from the seed.
            system.Clear();
            system.Stop();
            system.Play();
            // Six steps are 0.3 s, about 30 particles at 100 per second.
            host.Step(6);
            return system.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        var a = System(loop: true, seed: 7);
        var b = System(loop: true, seed: 7);
        var c = System(loop: true, seed: 8);
        foreach (var system in new[] { a, b, c })
        {
            system.Shape = ParticleShape.Sphere;
            system.ShapeRadius = 1f;
            system.RateOverTime = 100f;
        }

        var first = Run(a, host);
        Assert.NotEmpty(first);
        Assert.Equal(first, Run(a, host));
        Assert.Equal(first, Run(b, host));
        Assert.NotEqual(first, Run(c, host));
    }

    [Fact]
    public void A_given_random_source_replaces_the_seed()
    {
        var system = System(loop: false);
        system.RandomSource = () => 0.5f;
        system.StartLifetime = new FloatRange(1f, 3f);
        system.Emit(3);
        // A source that returns 0.5 picks the middle of the range: 1 + 0.5 × (3 − 1) = 2.
        Assert.All(system.Particles.ToArray(), p => Assert.Equal(2f, p.Lifetime));
    }

    [Fact]
    public void Colour_and_size_follow_the_lifetime_and_gravity_pulls()
    {
        var system = System(loop: false);
        system.RateOverTime = 0f;
        system.StartLifetime = 1f;
        system.StartSpeed = 0f;
        system.StartSize = 2f;
        system.StartColor = Color.Red;
        system.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        system.SizeOverLifetimeEnd = 0f;
        system.Gravity = new Vector3(0f, -10f, 0f);
        system.Emit(1);

        // One step of 0.5 s is half the life, so alpha is 0.5 and size 2 falls to 1. Velocity is
        // updated before position: −10 × 0.5 = −5, then −5 × 0.5 = −2.5.
        system.Simulate(0.5f);
        var p = system.Particles[0];
        Assert.Equal(0.5f, p.Color.A, 4);
        Assert.Equal(1f, p.Color.R, 4);
        Assert.Equal(1f, p.Size, 4);
        Assert.Equal(-2.5f, p.Position.Y, 3);
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_object_moves()
    {
        var world = System(loop: false);
        world.SimulationSpace = SimulationSpace.World;
        world.Transform.Position = new Vector3(5f, 0f, 0f);
        // With no radius and no speed, the particle spawns exactly at the object and stays there.
        world.ShapeRadius = 0f;
        world.StartSpeed = 0f;
        world.Emit(1);
        world.Transform.Position = Vector3.Zero;
        Assert.Equal(new Vector3(5f, 0f, 0f), world.Particles[0].Position);
    }

    [Fact]
    public void A_finished_effect_can_remove_itself_and_systems_play_on_awake()
    {
        var fx = System(loop: false);
        fx.PlayOnAwake = true;
        fx.StopAction = ParticleStopAction.Destroy;
        fx.RateOverTime = 0f;
        fx.StartLifetime = 0.2f;
        fx.Bursts.Add(new ParticleBurst(0f, 3));

        host.Step();
        Assert.Equal(3, fx.ParticleCount);
        host.RunFor(1.5);
        // Destroy removes the whole scene object, not only the component.
        Assert.True(fx.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Bursts_repeat_every_cycle_while_looping()
    {
        var fireworks = System(loop: true);
        fireworks.Duration = 0.5f;
        fireworks.RateOverTime = 0f;
        fireworks.StartLifetime = 10f;
        fireworks.Bursts.Add(new ParticleBurst(0f, 4));
        fireworks.Bursts.Add(new ParticleBurst(0.25f, 1));

        host.RunFor(1.2);
        // Cycles start at 0, 0.5 and 1 s, and the third one's second burst, due at 1.25 s, lies
        // beyond 1.2 s. A life of 10 s means none has died, so the count is the total emitted.
        Assert.Equal(5 + 5 + 4, fireworks.ParticleCount);
    }

    private ParticleSystem System(bool loop, uint? seed = null)
    {
        var system = new SceneObject(host.World, "fx").AddComponent<ParticleSystem>();
        system.Loop = loop;
        system.Seed = seed;
        // Set after the component is added, as are the tests' own settings, so playback must not
        // start before the first step.
        system.PlayOnAwake = true;
        return system;
    }
}
