/*
 * Checks an Animator that poses scene objects from keyed clips and moves between states by
 * trigger, bool or the end of a clip. The constructor builds a car with a two-level child chain
 * and attaches an animator whose controller holds two opposite slides and a looping pulse. Tests
 * then call Play, SetTrigger or SetBool, step the shared Runtime at 60 frames a second and read
 * the transforms back. The slides move the innermost child, while the pulse has no path and scales
 * the car itself.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;

namespace Forecourt.Tests.Rendering;

[Collection(RuntimeCollection.Name)]
public sealed class AnimatorTests
{
    private readonly TestPlatform _platform;
    private readonly SceneObject _car;
    private readonly Transform _model;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        // The platform is kept because the unknown-state test reads its log.
        _platform = new TestPlatform().Install();
        _car = new SceneObject("car");
        // The names of the two children must match the track path ScaleAnim/ParkAnim, which is
        // resolved from the object that carries the animator.
        var scale = new SceneObject("ScaleAnim", parent: _car.Transform);
        _model = new SceneObject("ParkAnim", parent: scale.Transform).Transform;
        // The controller is set before the component is attached, because enabling an animator is
        // what starts its default state.
        _animator = new Animator { Controller = Controller() };
        _car.AddComponent(_animator);
    }

    // A one-second slide of the model from x 0 to x 4 (left-in), its reverse, and a looping pulse of the root.
    private static AnimatorController Controller() => new()
    {
        Clips =
        {
            Clip("Park_LeftIn", 1f, false, new AnimationTrack
            {
                Path = "ScaleAnim/ParkAnim", Property = AnimatedProperty.Position,
                Keys = { new AnimationKey(1f, new Vector3(4, 0, 0)), new AnimationKey(0f, Vector3.Zero) }, // out of order on purpose
            }),
            Clip("Park_LeftOut", 1f, false, new AnimationTrack
            {
                Path = "ScaleAnim/ParkAnim", Property = AnimatedProperty.Position,
                Keys = { new AnimationKey(0f, new Vector3(4, 0, 0)), new AnimationKey(1f, Vector3.Zero) },
            }),
            Clip("Pulse", 0.5f, true, new AnimationTrack
            {
                Property = AnimatedProperty.Scale,
                Keys = { new AnimationKey(0f, Vector3.One), new AnimationKey(0.5f, new Vector3(2)), new AnimationKey(1f, Vector3.One) },
            }),
        },
        Transitions =
        {
            new AnimatorTransition { To = "Pulse", Trigger = "Show" },
            new AnimatorTransition { From = "Park_LeftIn", To = "Park_LeftOut", Bool = "Leave" },
            new AnimatorTransition { From = "Park_LeftOut", To = "Pulse" },
        },
    };

    private static AnimationClip Clip(string name, float length, bool loop, AnimationTrack track) =>
        new() { Name = name, Length = length, Loop = loop, Tracks = { track } };

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(1f / 60f);
    }

    /// <summary>
    /// No frame is stepped between Play and the assertion, so Play itself must write the pose. The
    /// slide runs from 0 to 4, hence 0.25 gives x = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 4f)]
    [InlineData(1.5f, 4f)] // past the end of a clip that does not loop: the last key holds
    public void Playing_at_a_normalised_time_poses_the_child_at_once(float normalized, float x)
    {
        _animator.Play("Park_LeftIn", 0, normalized);
        Assert.Equal(x, _model.LocalPosition.X, 4);
        Assert.Equal("Park_LeftIn", _animator.CurrentState);
    }

    /// <summary>
    /// A time passed to Play survives the next step unchanged. If that step added its own sixtieth
    /// of a second, x would read about 2.067 instead of 2.
    /// </summary>
    [Fact]
    public void A_time_set_every_frame_from_outside_does_not_drift()
    {
        Step();
        for (var i = 0; i < 10; i++)
        {
            _animator.Play("Park_LeftIn", 0, 0.5f);
            Step();
            Assert.Equal(2f, _model.LocalPosition.X, 4);
        }
    }

    [Fact]
    public void Played_states_advance_with_game_time_and_speed_and_stop_at_the_end()
    {
        Step();
        _animator.Play("Park_LeftIn");
        // Without an explicit time the state advances from the very first step: 30 frames are half
        // of the one-second clip, so x is 2.
        Step(30);
        Assert.Equal(2f, _model.LocalPosition.X, 3);

        _animator.Speed = 2f;
        // At double speed 15 frames cover the remaining half second. The 30 frames after that must
        // not wrap round or overshoot.
        Step(15);
        Assert.Equal(4f, _model.LocalPosition.X, 3);
        Step(30);
        Assert.Equal(4f, _model.LocalPosition.X, 3);
        Assert.True(_animator.IsFinished);
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose()
    {
        Step();
        _animator.Play("Park_LeftIn", 0, 0.25f);
        _animator.Enabled = false;
        Step(30);
        Assert.Equal(1f, _model.LocalPosition.X, 4);
    }

    /// <summary>
    /// The Show transition names no From state, which lets it fire from Park_LeftIn. The step that
    /// takes it also starts Pulse at time 0. Key times are shares of the clip length: the key at
    /// 0.5 in a clip of 0.5 s is reached after 0.25 s, or 15 frames.
    /// </summary>
    [Fact]
    public void A_trigger_switches_from_any_state_once_and_is_used_up()
    {
        Step();
        _animator.Play("Park_LeftIn", 0, 0.5f);
        _animator.SetTrigger("Show");
        Step();
        Assert.Equal("Pulse", _animator.CurrentState);
        Assert.False(_animator.IsTriggerSet("Show"));

        Step(15); // half the loop: the top of the pulse
        Assert.Equal(2f, _car.Transform.LocalScale.X, 2);
        Step(15); // the loop comes round to its start
        Assert.Equal(1f, _car.Transform.LocalScale.X, 2);
        // 45 frames are 0.75 s, one and a half loops, so the scale is at its top again.
        Step(45);
        Assert.Equal(2f, _car.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void A_bool_switches_from_its_state_and_a_finished_clip_moves_on_by_itself()
    {
        Step();
        // Park_LeftIn is put at its end, yet it stays current: its way out asks for the Leave
        // bool, and finishing the clip does not replace that condition.
        _animator.Play("Park_LeftIn", 0, 1f);
        Step();
        Assert.Equal("Park_LeftIn", _animator.CurrentState);

        _animator.SetBool("Leave", true);
        Step();
        Assert.Equal("Park_LeftOut", _animator.CurrentState);
        // The new state starts on its first key, x = 4, which is where the old one ended, so the
        // model does not jump.
        Assert.Equal(4f, _model.LocalPosition.X, 3);

        // The transition to Pulse has no condition and waits for the end of the clip: 60 frames
        // play the second out and one more leaves room for the switch.
        Step(61);
        Assert.Equal("Pulse", _animator.CurrentState);
    }

    [Fact]
    public void An_unknown_state_is_one_warning_and_nothing_changes()
    {
        _animator.Play("Park_LeftIn", 0, 0.5f);
        _animator.Play("Nope");
        Assert.Equal("Park_LeftIn", _animator.CurrentState);
        // The message carries the name of the object, car, and the predicate ignores other log
        // lines, so this counts that one warning alone.
        Assert.Single(_platform.Log.Lines, l => l.Message == "Animator car: no state Nope");
    }

    [Fact]
    public void The_default_state_plays_when_first_enabled()
    {
        var obj = new SceneObject("sign");
        // The object is made inactive before the animator is added, otherwise attaching it would
        // already enable it and start the default state.
        obj.SetActive(false);
        // Controller() builds a new instance per call, so setting its default state leaves the one
        // on the car untouched.
        var controller = Controller();
        controller.DefaultState = "Pulse";
        var animator = new Animator { Controller = controller };
        obj.AddComponent(animator);
        Assert.Equal("", animator.CurrentState);

        obj.SetActive(true);
        Assert.Equal("Pulse", animator.CurrentState);
    }

    [Fact]
    public void Steady_playing_and_driving_allocate_nothing()
    {
        // Everything that allocates once, such as binding clips, has to happen before the first
        // reading; the loop then covers both an outside Play with a moving time and the normal
        // step.
        Step();
        _animator.Play("Park_LeftIn", 0, 0f); // binds its clip once
        _animator.Play("Pulse");
        _animator.SetBool("Leave", false);
        Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            _animator.Play("Park_LeftIn", 0, i / 300f);
            Step();
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_state_first_played_after_another_is_bound_already_and_poses_its_child()
    {
        Step();
        _animator.Play("Park_LeftIn", 0, 0f); // the first play binds every state of the controller
        Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The readings enclose this single call, so binding Park_LeftOut lazily here would show up
        // as allocated bytes. A quarter of the way from 4 to 0 is x = 3.
        _animator.Play("Park_LeftOut", 0, 0.25f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(3f, _model.LocalPosition.X, 3);
        Assert.Equal("Park_LeftOut", _animator.CurrentState);
    }
}
