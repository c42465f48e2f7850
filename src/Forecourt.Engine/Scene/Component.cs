using System.Collections;
using Forecourt.Engine.Tasks;

namespace Forecourt.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. Callbacks: creation (the first time the object is active),
/// start (before its first frame, after every creation callback of that frame), enable, disable,
/// per frame, focus and quit.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;

    internal bool Created;
    internal bool Started;
    // In the scene's start queue; one inactive or disabled at its turn leaves it until it is activated again.
    internal bool StartQueued;
    internal bool EnableRaised;
    internal bool Destroyed;
    internal int UpdateSlot = -1;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObject?.RefreshComponentEnable(this);
        }
    }

    public bool IsActiveAndEnabled => !Destroyed && _enabled && SceneObject.ActiveInHierarchy;
    public bool IsDestroyed => Destroyed;

    protected virtual void OnCreate() { }
    protected virtual void OnStart() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnFocusChanged(bool hasFocus) { }
    protected virtual void OnQuit() { }
    protected virtual void OnDestroy() { }

    // The scene raises callbacks through these; subclasses override the protected ones. A callback
    // that throws is one error line: the frame, the walk it came from and the other components go on.
    internal void RaiseCreate()
    {
        try { OnCreate(); } catch (Exception e) { Failed(nameof(OnCreate), e); }
    }

    internal void RaiseStart()
    {
        try { OnStart(); } catch (Exception e) { Failed(nameof(OnStart), e); }
    }

    internal void RaiseEnable()
    {
        try { OnEnable(); } catch (Exception e) { Failed(nameof(OnEnable), e); }
    }

    internal void RaiseDisable()
    {
        try { OnDisable(); } catch (Exception e) { Failed(nameof(OnDisable), e); }
    }

    internal void RaiseUpdate()
    {
        try { OnUpdate(); } catch (Exception e) { Failed(nameof(OnUpdate), e); }
    }

    internal void RaiseFocusChanged(bool hasFocus)
    {
        try { OnFocusChanged(hasFocus); } catch (Exception e) { Failed(nameof(OnFocusChanged), e); }
    }

    internal void RaiseQuit()
    {
        try { OnQuit(); } catch (Exception e) { Failed(nameof(OnQuit), e); }
    }

    internal void RaiseDestroy()
    {
        try { OnDestroy(); } catch (Exception e) { Failed(nameof(OnDestroy), e); }
    }

    private void Failed(string callback, Exception e) =>
        Runtime.LogError(GetType().Name + " on " + SceneObject?.Name + " failed in " + callback + ": " + e.GetType().Name + ": " + e.Message, e);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Starts a resumable task hosted by this component; it runs to its first wait at once.</summary>
    public TaskHandle StartTask(IEnumerator routine, string? name = null) =>
        Runtime.Tasks.Start(this, routine, name);

    public void StopTask(TaskHandle? handle) => Runtime.Tasks.Stop(handle);
    public void StopTask(IEnumerator routine) => Runtime.Tasks.Stop(this, routine);
    public void StopTask(string name) => Runtime.Tasks.Stop(this, name);

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";
}
