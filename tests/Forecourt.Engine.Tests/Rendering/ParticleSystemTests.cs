/*
 * Checks the life of a particle effect: its emission, its end, its fixed capacity and its cost per
 * frame. Effect builds a system that waits for Play, and Run advances the shared Runtime by a
 * number of seconds in steps of a sixtieth. An effect counts as playing while particles are still
 * alive, even after emission has ended.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;

namespace Forecourt.Tests.Rendering;

[Collection(RuntimeCollection.Name)]
public sealed class ParticleSystemTests
{
    public ParticleSystemTests() => new TestPlatform().Install();

    private static ParticleSystem Effect(bool loop = false)
    {
        // At 30 a second and a lifetime of 0.5 s about 15 particles live at a time, plus the burst
        // of 5 at the start, so the limit of 100 does not interfere unless a test lowers it.
        var ps = new ParticleSystem
        {
            PlayOnEnable = false, Duration = 1f, Loop = loop, EmissionRate = 30f, Burst = 5,
            StartLifetime = 0.5f, StartSpeed = 2f, MaxParticles = 100,
        };
        new SceneObject("fx").AddComponent(ps);
        return ps;
    }

    private static void Run(float seconds)
    {
        // The small margin keeps rounding in the summed time from adding a frame: 0.9 s should be
        // 54 steps, not 55.
        for (var t = 0f; t < seconds - 1e-4f; t += 1f / 60f) Runtime.Step(1f / 60f);
    }

    [Fact]
    public void Plays_for_its_duration_then_ends_when_the_last_particle_dies()
    {
        var ps = Effect();
        Runtime.Step(1f / 60f);
        Assert.False(ps.IsPlaying);

        ps.Play();
        Assert.True(ps.IsPlaying);
        Assert.Equal(5, ps.ParticleCount); // the burst is out at once
        // The burst has died by now, as its particles live 0.5 s, so what is counted below comes
        // from the steady emission.
        Run(0.9f);
        Assert.True(ps.IsEmitting);
        Assert.InRange(ps.ParticleCount, 10, 20); // half a second of 30 per second alive at a time

        // At 1.1 s the duration of 1 s is over, but particles born just before its end live until
        // about 1.5 s.
        Run(0.2f);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        // At 1.6 s the last of them is gone too, and that is what ends the effect.
        Run(0.5f);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Stop_ends_at_once_and_clears_and_a_looping_effect_keeps_going()
    {
        var looping = Effect(loop: true);
        looping.Play();
        Run(3f);
        Assert.True(looping.IsPlaying);
        Assert.True(looping.ParticleCount > 0);

        // Stop does not wait for living particles to fade out, unlike running past the duration.
        looping.Stop();
        Assert.False(looping.IsPlaying);
        Assert.Equal(0, looping.ParticleCount);
    }

    [Fact]
    public void The_buffer_never_grows_past_its_size_and_particles_move_up_the_cone()
    {
        var ps = Effect(loop: true);
        ps.MaxParticles = 8;
        // A quarter of a second at this rate asks for about 250 particles, far above the 8 that
        // fit.
        ps.EmissionRate = 1000f;
        ps.Play();
        Run(0.25f);

        Assert.Equal(8, ps.ParticleCount);
        foreach (var p in ps.Particles)
        {
            Assert.True(p.Position.Y > 0f);
            Assert.True(ps.ColorOf(p).A < 1f);
        }
    }

    [Fact]
    public void Simulating_a_frame_allocates_nothing()
    {
        var ps = Effect(loop: true);
        ps.Play();
        // Two seconds of warm-up are four particle lifetimes, so births and deaths have settled
        // before the measurement.
        for (var i = 0; i < 120; i++) ps.Simulate(1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) ps.Simulate(1f / 60f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Deactivating_the_object_stops_the_effect()
    {
        var ps = Effect(loop: true);
        ps.Play();
        ps.SceneObject.SetActive(false);
        Assert.False(ps.IsPlaying);
        Assert.DoesNotContain(ps, ParticleSystem.AllEnabled);
    }
}
