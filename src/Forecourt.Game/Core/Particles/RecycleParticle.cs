using System.Collections;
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
/// preload returns at once; the bus message returns every effect). Each play therefore has a
/// version: a pending return acts only if no later play has started and the effect is not already
/// waiting in the pool, so it never returns an object twice nor hides one that was taken again.
/// </remarks>
public sealed class RecycleParticle : Component
{
    /// <summary>The particle system of the same object.</summary>
    public ParticleSystem? ps;

    private readonly MsgTable _msgs;
    // The runner reads the wait when a task yields it, so one instance serves overlapping returns.
    private readonly WaitSeconds _wait = new(0f);
    private int _playVersion;

    public RecycleParticle() => _msgs = new MsgTable().On(SendType.RecyclePaticle, Recycle);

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
        CoDelegator.Instance.StartTask(ReturnAfter(duration, ++_playVersion));
    }

    /// <summary>Back under the pool node, inactive.</summary>
    public void Recycle() => ObjectPool.Instance.Recycle(SceneObject, true);

    private IEnumerator ReturnAfter(float seconds, int version)
    {
        _wait.Seconds = seconds;
        yield return _wait;
        if (version != _playVersion || IsDestroyed || ObjectPool.Instance.IsFree(SceneObject)) yield break;
        Recycle();
    }
}
