using System.Collections;
using Forecourt.Engine;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tasks;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Pooling;
using Forecourt.Game.Core.Tasks;

namespace Forecourt.Game.Core.Particles;

/// <summary>
/// Returns an effect to the pool when its particle system has played one cycle, or at once when
/// <see cref="SendType.RecyclePaticle"/> is posted while it is out.
/// </summary>
/// <remarks>
/// The timed return runs on the task host and is not cancelled when the effect goes back early (the
/// preload returns at once; the bus message returns every effect). Each effect keeps one return task,
/// started at its first play, so that a play allocates nothing: every play moves the return on, and
/// the task acts for the latest play only and only if the effect is not already waiting in the pool,
/// so it never returns an object twice nor hides one that was taken again.
/// </remarks>
public sealed class RecycleParticle : Component
{
    /// <summary>The particle system of the same object.</summary>
    public ParticleSystem? ps;

    private readonly MsgTable _msgs;
    // The runner reads a wait when a task yields it; the instances are reused by every return.
    private readonly WaitSeconds _wait = new(0f);
    private readonly WaitUntil _untilPlayed;
    private TaskHandle? _returns;
    private int _playVersion;
    private double _returnAt;
    private bool _pending;

    public RecycleParticle()
    {
        _msgs = new MsgTable().On(SendType.RecyclePaticle, Recycle);
        _untilPlayed = new WaitUntil(() => _pending || IsDestroyed);
    }

    protected override void OnCreate() => ps = GetComponent<ParticleSystem>();

    protected override void OnEnable()
    {
        ps?.Stop();
        _msgs.Register();
    }

    protected override void OnDisable()
    {
        ps?.Stop();
        _msgs.Unregister();
    }

    /// <summary>Plays the system and returns the effect after one cycle of it.</summary>
    public void Play()
    {
        var duration = 0f;
        if (ps != null)
        {
            ps.Play();
            duration = ps.Duration;
        }
        _playVersion++;
        _returnAt = Runtime.Clock.PreciseTime + duration;
        _pending = true;
        // The task host's tasks end with it (a reset); the next play starts the task again.
        if (_returns is not { IsRunning: true }) _returns = CoDelegator.Instance.StartTask(ReturnAfterPlays());
    }

    /// <summary>Back under the pool node, inactive.</summary>
    public void Recycle() => ObjectPool.Instance.Recycle(SceneObject, true);

    private IEnumerator ReturnAfterPlays()
    {
        while (!IsDestroyed)
        {
            if (!_pending)
            {
                yield return _untilPlayed;
                continue;
            }
            var version = _playVersion;
            _wait.Seconds = (float)(_returnAt - Runtime.Clock.PreciseTime);
            yield return _wait;
            // A later play moved the return on: wait for that one.
            if (version != _playVersion) continue;
            _pending = false;
            if (!IsDestroyed && !ObjectPool.Instance.IsFree(SceneObject)) Recycle();
        }
    }
}
