namespace Forecourt.Engine.Scene;

/// <summary>
/// The one scene: its root objects, the components waiting for their start, and the per-frame,
/// focus and quit dispatch to components.
/// </summary>
public sealed class Scene
{
    private static readonly Predicate<Component> LeavesQueue = static c => !c.StartQueued || c.Started || c.Destroyed;

    private readonly List<Transform> _roots = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component?> _updatables = new();
    private readonly List<Component> _all = new();
    private int _deadUpdatables;

    internal List<Transform> RootList => _roots;
    public IReadOnlyList<Transform> Roots => _roots;
    public int ComponentCount => _all.Count;

    /// <summary>Components waiting in the start queue (those put away before their start are not among them).</summary>
    internal int PendingStartCount => _pendingStart.Count;

    internal void AddRoot(Transform t)
    {
        t.IsSceneRoot = true;
        _roots.Add(t);
    }

    internal void RemoveRoot(Transform t)
    {
        t.IsSceneRoot = false;
        _roots.Remove(t);
    }

    internal int RootIndex(Transform t) => _roots.IndexOf(t);

    internal void Register(Component c)
    {
        _all.Add(c);
        if (UpdateOverride.HasUpdate(c.GetType()))
        {
            c.UpdateSlot = _updatables.Count;
            _updatables.Add(c);
        }
    }

    internal void Unregister(Component c)
    {
        _all.Remove(c);
        if (c.UpdateSlot >= 0)
        {
            _updatables[c.UpdateSlot] = null;
            c.UpdateSlot = -1;
            _deadUpdatables++;
        }
        // Left in the start queue, which skips and drops destroyed components: removing it here
        // would shift the queue under a start pass that is destroying it.
    }

    /// <summary>Queued once, right after the component's creation callback.</summary>
    internal void QueueStart(Component c)
    {
        if (c.StartQueued) return;
        c.StartQueued = true;
        _pendingStart.Add(c);
    }

    /// <summary>Runs the start callback of every component created, or activated before its start, since the last call.</summary>
    public void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Starts may create components; those start in this same pass, after everything queued before them.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.Destroyed || c.Started) continue;
            // Inactive at its turn (a pooled object put away in the frame it was made): it leaves the
            // queue and comes back when it is activated or enabled, instead of being looked at every frame.
            if (!c.IsActiveAndEnabled)
            {
                c.StartQueued = false;
                continue;
            }
            c.Started = true;
            c.RaiseStart();
        }
        _pendingStart.RemoveAll(LeavesQueue);
    }

    /// <summary>Calls the per-frame callback of every started, active and enabled component.</summary>
    public void RunUpdates()
    {
        var count = _updatables.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _updatables[i];
            if (c == null || !c.Started || !c.IsActiveAndEnabled) continue;
            c.RaiseUpdate();
        }
        if (_deadUpdatables > 64 && _deadUpdatables > _updatables.Count / 4) CompactUpdatables();
    }

    public void BroadcastFocus(bool hasFocus)
    {
        var snapshot = _all.ToArray();
        foreach (var c in snapshot)
            if (!c.Destroyed && c.IsActiveAndEnabled) c.RaiseFocusChanged(hasFocus);
    }

    public void BroadcastQuit()
    {
        var snapshot = _all.ToArray();
        foreach (var c in snapshot)
            if (!c.Destroyed && c.IsActiveAndEnabled) c.RaiseQuit();
    }

    /// <summary>First active object with the tag, searching roots in order, depth first.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = FindWithTag(root, tag);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindWithTag(Transform t, string tag)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy) return null;
        if (o.Tag == tag) return o;
        foreach (var child in t.Children)
        {
            var found = FindWithTag(child, tag);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>First live component of type <typeparamref name="T"/> in the scene, active or not.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var c in _all)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    /// <summary>A root object by name, or a descendant by slash path from the roots ("Canvas/Top").</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.SceneObject.Name != rootName) continue;
            if (slash < 0) return root.SceneObject;
            var found = root.Find(path[(slash + 1)..]);
            if (found != null) return found.SceneObject;
        }
        return null;
    }

    private void CompactUpdatables()
    {
        var write = 0;
        for (var read = 0; read < _updatables.Count; read++)
        {
            var c = _updatables[read];
            if (c == null) continue;
            c.UpdateSlot = write;
            _updatables[write++] = c;
        }
        _updatables.RemoveRange(write, _updatables.Count - write);
        _deadUpdatables = 0;
    }
}
