/*
 * Measures that a warmed-up scene with moving objects, waiting tasks, looping tweens, toggled
 * objects and a clickable list allocates no managed memory per frame. One test builds the scene,
 * runs warm-up frames, and then compares the thread's allocation counter before and after a longer
 * run. The helper components must not allocate in their own callbacks either, because their
 * allocations would count against the engine. Scripted pointer input keeps the interface busy, and
 * a click count proves that it was really reached.
 */
using System.Collections;
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tasks;
using Forecourt.Engine.Tweens;
using Forecourt.Engine.UI;

namespace Forecourt.Tests;

[Collection(RuntimeCollection.Name)]
public sealed class SteadyFrameAllocationTests
{
    private sealed class Mover : Component
    {
        protected override void OnUpdate()
        {
            var p = Transform.LocalPosition;
            p.X += Runtime.Clock.DeltaTime;
            Transform.LocalPosition = p;
        }
    }

    /// <summary>Waits in every way a task can, with its waits and condition cached.</summary>
    private sealed class Worker : Component
    {
        /// <summary>
        /// Kept in fields and yielded again on every pass; a new wait object per pass would itself
        /// break the zero allocation check.
        /// </summary>
        private readonly WaitSeconds _game = new(0.05f);
        private readonly WaitRealSeconds _real = new(0.03f);
        private WaitUntil? _until;
        private int _ticks;

        public IEnumerator Loop()
        {
            // Created on the first run because a field initializer cannot refer to an instance
            // method. Caching it also keeps the delegate from being allocated again.
            _until ??= new WaitUntil(IsEven);
            while (true)
            {
                _ticks++;
                yield return null;
                yield return _game;
                yield return _real;
                yield return _until;
            }
        }

        /// <summary>
        /// The tick count does not change while the task waits here, so on an odd tick only the
        /// frame count can release it, at the next multiple of 3.
        /// </summary>
        private bool IsEven() => (_ticks & 1) == 0 || Runtime.Clock.FrameCount % 3 == 0;
    }

    /// <summary>Hides and shows a pooled object every frame, as reused cars and effects are.</summary>
    private sealed class Pooler : Component
    {
        public SceneObject? Pooled;

        protected override void OnUpdate()
        {
            if (Pooled == null) return;
            Pooled.SetActive(!Pooled.ActiveSelf);
        }
    }

    private sealed class Idle : Component
    {
    }

    public SteadyFrameAllocationTests() => new TestPlatform().Install();

    [Fact]
    public void A_steady_frame_of_a_busy_scene_allocates_nothing()
    {
        EventSystem.Install();
        var canvas = new SceneObject("Canvas", isRect: true).AddComponent<Canvas>();
        var list = new SceneObject("List", isRect: true, parent: canvas.Transform);
        list.RectTransform!.AnchorMin = Vector2.Zero;
        list.RectTransform.AnchorMax = Vector2.One;
        list.RectTransform.SizeDelta = Vector2.Zero;
        list.AddComponent<VerticalLayoutGroup>();
        var clicks = 0;
        for (var i = 0; i < 10; i++)
        {
            var item = new SceneObject("item" + i, isRect: true, parent: list.Transform);
            item.AddComponent<Image>();
            item.AddComponent<Button>().OnClick.AddListener(() => clicks++);
            new SceneObject("label", isRect: true, parent: item.Transform).AddComponent<Text>().Value = "<color=#60E350>item</color> " + i;
        }
        for (var i = 0; i < 50; i++)
        {
            var o = new SceneObject("o" + i);
            o.AddComponent<Mover>();
            o.AddComponent<Worker>().StartTask(o.GetComponent<Worker>()!.Loop());
            // Durations run from 0.5 to 0.99 seconds, so the tweens finish their rounds on
            // different frames.
            o.Transform.TweenYaw(360f, 0.5f + i * 0.01f).SetLoops(-1);
        }
        var pooled = new SceneObject("pooled");
        pooled.AddComponent<Mover>();
        pooled.AddComponent<Idle>();
        // The child's Mover is switched along with its pooled parent, so the toggling covers a
        // hierarchy and not only one object.
        new SceneObject("child", parent: pooled.Transform).AddComponent<Mover>();
        new SceneObject("pooler").AddComponent<Pooler>().Pooled = pooled;
        new SceneObject("disabled").AddComponent<Mover>().Enabled = false;

        // One-time costs such as JIT compilation and growing buffers fall into these 200 frames,
        // before the counter is read.
        for (var i = 0; i < 200; i++) Frame(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 200; i < 500; i++) Frame(i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty pass: if the pointer hit no buttons, the zero above would say
        // nothing about hover and clicks. The count includes the warm-up frames.
        Assert.True(clicks > 10, $"only {clicks} clicks: the pointer missed the list");
    }

    // The pointer moves to another item every 20 frames and taps it, so hover, press and click all run.
    private static void Frame(int i)
    {
        // For frame 40 the spot is 2, so the pointer sits at (40, 200), is pressed for frames 40
        // to 42 and released from 43. The periods 7 and 11 keep the positions varied.
        var spot = i / 20;
        PointerInput.Set(20f + spot % 7 * 10f, 20f + spot % 11 * 90f, i % 20 < 3);
        Runtime.Step(1f / 60f);
    }
}
