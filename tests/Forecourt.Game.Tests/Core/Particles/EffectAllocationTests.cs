/*
 * Holds two frequently run paths to zero garbage: stepping frames while effects play, and asking
 * again for a sound that has just played. Each test first does the work once, so that one-time
 * allocations are over, then compares the thread's allocation counter before and after a loop. The
 * counter covers the calling thread only.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Particles;
using Forecourt.Game.Core.Pooling;
using Forecourt.Game.Core.Sound;

namespace Forecourt.Tests.Core.Particles;

[Collection(RuntimeCollection.Name)]
public sealed class EffectAllocationTests
{
    public EffectAllocationTests()
    {
        new TestPlatform().Install();
        ObjectPool.Instance.Init();
    }

    [Fact]
    public void Frames_with_playing_effects_waiting_to_return_allocate_nothing()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.LocalEulerAngles = new Vector3(60, 270, 0);
        var particles = ParticleMgr.Instance;
        particles.CreateParticle(ParticleType.RewardMoney, Vector3.Zero);
        particles.CreateParticle(ParticleType.CollectionCoins, Vector3.Zero);
        particles.CreateParticle(ParticleType.VipCircle, new Vector3(2, 0, 2));
        // Warm-up frames: what the effects allocate on first use must fall before the first
        // reading.
        for (var i = 0; i < 5; i++) Runtime.Step(1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++) Runtime.Step(1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Zero bytes would prove nothing in an empty scene, so some system must still have live
        // particles.
        Assert.Contains(ParticleSystem.AllEnabled, s => s.ParticleCount > 0);
    }

    [Fact]
    public void A_burst_of_one_sound_held_back_by_the_repeat_guard_allocates_nothing()
    {
        var sound = SoundMgr.Instance;
        // This play is the one that counts; no frame is stepped afterwards, so the 100 repeats
        // come at the same game time.
        sound.PlaySound("Earn");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) sound.PlaySound("Earn");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
