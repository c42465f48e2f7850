/*
 * Follows effects through their whole life: ParticleMgr takes one from the ObjectPool, it plays,
 * and it goes back after the duration of its main ParticleSystem or earlier on a RecyclePaticle
 * message. Time passes only when Run steps the runtime, so the tests can stop just before or just
 * after a return is due. Several of them overlap two plays of one object, because a return
 * scheduled by an earlier play must not hide a later one. Pool, manager, message hub and scene are
 * shared singletons, so the constructor installs a new platform and initialises the pool before it
 * fetches the manager.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Particles;
using Forecourt.Game.Core.Pooling;

namespace Forecourt.Tests.Core.Particles;

[Collection(RuntimeCollection.Name)]
public sealed class ParticleMgrTests
{
    private const float Frame = 1f / 60f;
    private readonly TestPlatform _platform;
    private readonly ObjectPool _pool;
    private readonly ParticleMgr _particles;

    public ParticleMgrTests()
    {
        _platform = new TestPlatform().Install();
        _pool = ObjectPool.Instance;
        _pool.Init();
        _particles = ParticleMgr.Instance;
    }

    private static void Run(float seconds)
    {
        // Rounds to whole frames, so 0.25 s is 15 steps; a plain cast could lose a frame to float
        // error.
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    private static float DurationOf(SceneObject effect) => effect.GetComponent<ParticleSystem>()!.Duration;

    /// <summary>
    /// The pool keys its lists by instance name, such as "Money(Clone)". A type that was never
    /// returned has no list and counts as 0.
    /// </summary>
    private int FreeCount(ParticleType type) =>
        _pool.poolDic.TryGetValue(type + "(Clone)", out var list) ? list.Count : 0;

    private IEnumerable<string> Problems() =>
        _platform.Log.At(LogLevel.Error).Concat(_platform.Log.At(LogLevel.Warning));

    [Fact]
    public void None_returns_nothing_and_creates_nothing_in_every_variant()
    {
        var ui = new SceneObject("Hud", isRect: true);
        // Counted after the Hud exists, so that only objects made by the calls below could change
        // it.
        var rootsBefore = Runtime.Scene.Roots.Count;

        Assert.Null(_particles.CreateParticle(ParticleType.None, new Vector3(1, 2, 3)));
        Assert.Null(_particles.CreateParticle(ParticleType.None, ui.Transform, Vector3.One));
        Assert.Null(_particles.CreateParticle(ParticleType.None, new Vector2(10, 20), ui.Transform));

        Assert.Equal(rootsBefore, Runtime.Scene.Roots.Count);
        Assert.Equal(0, _pool.GetTrans().ChildCount);
        Assert.Equal(0, ui.Transform.ChildCount);
        // With GODic empty, not even a template was loaded, and the empty log shows that None is a
        // valid request rather than an error.
        Assert.Empty(_pool.GODic);
        Assert.Empty(_platform.Log.Lines);
    }

    [Fact]
    public void An_effect_plays_where_it_is_asked_for_and_returns_itself_after_its_duration()
    {
        var money = _particles.CreateParticle(ParticleType.Money, new Vector3(4, 0, -2))!;
        var duration = DurationOf(money);

        Assert.Equal("Money(Clone)", money.Name);
        Assert.Same(_pool.GetTrans(), money.Transform.Parent);
        Assert.Equal(new Vector3(4, 0, -2), money.Transform.Position);
        Assert.True(money.GetComponent<ParticleSystem>()!.IsPlaying);

        // Stops two frames short of the end; the three frames that follow finish one frame past
        // it. For a duration of 1 s that is frame 58, then frame 61.
        Run(duration - 2 * Frame);
        Assert.True(money.ActiveSelf);

        Run(3 * Frame);
        Assert.False(money.ActiveSelf);
        Assert.True(_pool.IsFree(money));
        Assert.Empty(Problems());
    }

    [Fact]
    public void An_effect_under_a_scene_node_takes_a_local_position_and_one_in_a_UI_element_an_anchored_one()
    {
        var stand = new SceneObject("FoodStand");
        stand.Transform.Position = new Vector3(10, 0, 0);
        var hitRoot = new SceneObject("HitRoot", isRect: true);

        // The overload decides the meaning of the position: a parent followed by a Vector3 sets
        // the local position, a Vector2 followed by a parent sets the anchored one.
        var much = _particles.CreateParticle(ParticleType.MuchMoney, stand.Transform, new Vector3(0, 3, 0))!;
        var hit = _particles.CreateParticle(ParticleType.HitParticles, new Vector2(120, -80), hitRoot.Transform)!;

        Assert.Same(stand.Transform, much.Transform.Parent);
        Assert.Equal(new Vector3(0, 3, 0), much.Transform.LocalPosition);
        Assert.Same(hitRoot.Transform, hit.Transform.Parent);
        Assert.Equal(new Vector2(120, -80), hit.RectTransform!.AnchoredPosition);

        // The longer of the two durations, plus one frame, brings both returns due.
        Run(MathF.Max(DurationOf(much), DurationOf(hit)) + Frame);
        Assert.Same(_pool.GetTrans(), much.Transform.Parent); // back under the pool node
        Assert.Same(_pool.GetTrans(), hit.Transform.Parent);
        Assert.False(much.ActiveSelf || hit.ActiveSelf);
    }

    [Fact]
    public void The_preload_leaves_free_objects_of_each_frequent_effect_as_many_as_play_has_at_once()
    {
        _particles.Init();

        foreach (var type in new[] { ParticleType.MuchMoney, ParticleType.Unlock, ParticleType.Smoke })
            Assert.Equal(1, FreeCount(type));
        Assert.Equal(16, FreeCount(ParticleType.Money));
        Assert.Equal(12, FreeCount(ParticleType.CustomerService));
        // 3 × 1 + 16 + 12 = 31, so the preload creates nothing beyond the counted types.
        Assert.Equal(31, _pool.GetTrans().ChildCount);
        Assert.All(_pool.GetTrans().Children, t => Assert.False(t.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_first_real_use_reuses_the_preloaded_effect_and_is_not_hidden_by_the_preloads_pending_return()
    {
        _particles.Init();
        // Peek leaves the object in the list, so the next request can still take it.
        var preloaded = _pool.poolDic["Smoke(Clone)"].Peek();
        Run(0.25f);

        var smoke = _particles.CreateParticle(ParticleType.Smoke, new Vector3(1, 0, 1))!;
        var duration = DurationOf(smoke);
        Assert.Same(preloaded, smoke);

        // With a duration of 1 s, the preload's return is due at 1.0 and this play's at 1.25. The
        // clock now stands at 1.15, between the two.
        Run(duration - 0.1f); // past the preload's own return time, short of this play's
        Assert.True(smoke.ActiveSelf);
        Assert.False(_pool.IsFree(smoke));

        Run(0.1f + Frame);
        Assert.False(smoke.ActiveSelf);
        // A count of 2 would mean that the preload's return had listed the object as well.
        Assert.Equal(1, FreeCount(ParticleType.Smoke));
        Assert.Empty(Problems());
    }

    [Fact]
    public void RecyclePaticle_returns_every_active_effect_and_their_pending_returns_then_do_nothing()
    {
        var effects = new[]
        {
            _particles.CreateParticle(ParticleType.Money, Vector3.Zero)!,
            _particles.CreateParticle(ParticleType.Money, Vector3.One)!,
            _particles.CreateParticle(ParticleType.Unlock, Vector3.Zero)!,
        };
        Run(0.1f);

        // The message reaches effects through their own subscriptions, so the manager needs no
        // list of what is playing.
        Send.SendMsg(SendType.RecyclePaticle, Send.NoArgs);

        Assert.All(effects, e => Assert.False(e.ActiveSelf));
        Assert.Equal(2, FreeCount(ParticleType.Money));
        Assert.Equal(1, FreeCount(ParticleType.Unlock));
        // Each returned effect must have dropped its subscription, or a later message would try to
        // recycle a free object.
        Assert.Equal(0, Send.Instance.ListenerCount(SendType.RecyclePaticle));

        // Templates may last 2 s at most, and 0.1 s has already passed, so this wait covers each
        // of the three.
        Run(2f); // every pending return has come due
        Assert.Equal(2, FreeCount(ParticleType.Money));
        Assert.Equal(1, FreeCount(ParticleType.Unlock));
        Assert.Empty(Problems());
    }

    [Fact]
    public void An_effect_taken_again_after_an_early_return_is_not_hidden_by_the_earlier_plays_return()
    {
        var first = _particles.CreateParticle(ParticleType.Unlock, Vector3.Zero)!;
        var duration = DurationOf(first);
        // Timeline for a duration of 1 s: recycled by message at 0.5, taken again at 0.7. The
        // first play's return would come at 1.0 and is checked at 1.1; the second is due at 1.7
        // and checked at 1.8.
        Run(0.5f);
        Send.SendMsg(SendType.RecyclePaticle, Send.NoArgs);
        Run(0.2f);

        var again = _particles.CreateParticle(ParticleType.Unlock, Vector3.Zero)!;
        Assert.Same(first, again);

        Run(duration - 0.7f + 0.1f); // the first play's return comes due here
        Assert.True(again.ActiveSelf);

        Run(0.7f);
        Assert.False(again.ActiveSelf);
        Assert.Equal(1, FreeCount(ParticleType.Unlock));
    }

    [Fact]
    public void An_effect_played_again_while_out_returns_after_its_latest_play()
    {
        var money = _particles.CreateParticle(ParticleType.Money, Vector3.Zero)!;
        var duration = DurationOf(money);
        Run(duration / 2);
        // Starts a second play without a trip through the pool. From here the return is due at one
        // and a half durations, not at one.
        money.GetComponent<RecycleParticle>()!.Play();

        Run(duration / 2 + 2 * Frame); // the first play's return comes due here
        Assert.True(money.ActiveSelf);

        Run(duration / 2);
        Assert.False(money.ActiveSelf);
        // One entry, although two plays were started: the outdated return must not list the object
        // again.
        Assert.Equal(1, FreeCount(ParticleType.Money));

        // A further full cycle shows that the superseded play left nothing behind that would
        // disturb the next use.
        var again = _particles.CreateParticle(ParticleType.Money, Vector3.Zero)!;
        Assert.Same(money, again);
        Run(duration + 2 * Frame);
        Assert.False(again.ActiveSelf);
        Assert.Equal(1, FreeCount(ParticleType.Money));
        Assert.Empty(Problems());
    }

    [Fact]
    public void A_returned_effect_no_longer_hears_RecyclePaticle()
    {
        var smoke = _particles.CreateParticle(ParticleType.Smoke, Vector3.Zero)!;
        Assert.Equal(1, Send.Instance.ListenerCount(SendType.RecyclePaticle));

        Run(DurationOf(smoke) + Frame);
        Send.SendMsg(SendType.RecyclePaticle, Send.NoArgs);

        // The count falls from 1 to 0 with the return, so the message above found no listener and
        // could not return the effect a second time.
        Assert.Equal(0, Send.Instance.ListenerCount(SendType.RecyclePaticle));
        Assert.Equal(1, FreeCount(ParticleType.Smoke));
        Assert.Empty(Problems());
    }

    [Fact]
    public void An_effect_whose_parent_was_hidden_still_goes_back_to_the_pool()
    {
        var window = new SceneObject("Window", isRect: true);
        var hit = _particles.CreateParticle(ParticleType.HitParticles, Vector2.Zero, window.Transform)!;
        // The effect is now inactive through its parent while its own flag is untouched. Its
        // return must come due all the same, or the object would be lost to the pool.
        window.SetActive(false);

        Run(DurationOf(hit) + Frame);

        Assert.True(_pool.IsFree(hit));
        Assert.Same(_pool.GetTrans(), hit.Transform.Parent);
    }

    [Fact]
    public void Steady_effects_make_no_new_objects_once_the_peak_is_reached()
    {
        for (var round = 0; round < 5; round++)
        {
            _particles.CreateParticle(ParticleType.Money, Vector3.Zero);
            _particles.CreateParticle(ParticleType.Money, Vector3.Zero);
            // One second must outlast the Money effect, so that both objects are free before the
            // next round. Ten requests are then served by two objects.
            Run(1f);
        }

        Assert.Equal(2, _pool.GetTrans().ChildCount);
        Assert.Equal(2, FreeCount(ParticleType.Money));
    }

    [Fact]
    public void A_value_that_names_no_effect_is_one_error_line_and_nothing()
    {
        // Unlike None, a number outside the enum is reported: null for the caller and exactly one
        // error, before the pool is touched.
        Assert.Null(_particles.CreateParticle((ParticleType)42, Vector3.Zero));

        Assert.Equal(new[] { "CreateParticle: no effect for type 42" }, _platform.Log.At(LogLevel.Error));
        Assert.Equal(0, _pool.GetTrans().ChildCount);
    }
}
