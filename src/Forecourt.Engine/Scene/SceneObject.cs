using System.Buffers;

namespace Forecourt.Engine.Scene;

/// <summary>A node of the scene: a name, an active flag, a tag, a layer, a transform and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    public SceneObject(string name, bool isRect = false, Transform? parent = null)
    {
        Name = name;
        Transform = isRect ? new RectTransform(this) : new Transform(this);
        Scene = Runtime.Scene;
        Scene.AddRoot(Transform);
        if (parent != null) Transform.SetParent(parent, false);
        else RefreshActive();
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public RectTransform? RectTransform => Transform as RectTransform;
    public Scene Scene { get; }
    public bool IsDestroyed { get; private set; }
    public bool SurvivesSceneLoads { get; set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;
    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.SceneObject = this;
        if (IsDestroyed)
        {
            // Kept out of the scene, so that no search ever finds a component of a dead object.
            Runtime.LogError("Cannot add " + component.GetType().Name + " to destroyed object " + Name);
            component.Destroyed = true;
            return component;
        }
        _components.Add(component);
        Scene.Register(component);
        if (_activeInHierarchy) ActivateComponent(component);
        return component;
    }

    /// <summary>Adds a component without running its callbacks yet; templates fill fields first.</summary>
    internal void AttachDormant(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
        Scene.Register(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) results.Add(t);
        foreach (var child in Transform.Children)
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Top/txtGold").</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.SceneObject;

    /// <summary>Destroys the object and its children: disable and destroy callbacks run now.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.DestroyTree();
        obj.Transform.DetachForDestroy();
    }

    /// <summary>Destroys one component; its object stays.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.Destroyed) return;
        var owner = component.SceneObject;
        // A disabled component may still host tasks; they end with it.
        Runtime.Tasks.StopAll(component);
        DeactivateComponent(component);
        component.Destroyed = true;
        if (component.Created) component.RaiseDestroy();
        owner._components.Remove(component);
        owner.Scene.Unregister(component);
    }

    private void DestroyTree()
    {
        if (IsDestroyed) return;
        var children = Rent(Transform.Children, out var childCount);
        for (var i = childCount - 1; i >= 0; i--) children[i].SceneObject.DestroyTree();
        Return(children, childCount);
        // Callbacks below may destroy or add components of this object; each walk covers the
        // components as they stood when it began, and a component added meanwhile is destroyed too.
        if (_activeInHierarchy)
        {
            _activeInHierarchy = false;
            var active = Rent(_components, out var activeCount);
            for (var i = 0; i < activeCount; i++)
            {
                Runtime.Tasks.StopAll(active[i]);
                DeactivateComponent(active[i]);
            }
            Return(active, activeCount);
        }
        IsDestroyed = true;
        while (_components.Count > 0)
        {
            var dying = Rent(_components, out var dyingCount);
            _components.Clear();
            for (var i = 0; i < dyingCount; i++)
            {
                var c = dying[i];
                if (c.Destroyed) continue;
                c.Destroyed = true;
                if (c.Created) c.RaiseDestroy();
                Scene.Unregister(c);
            }
            Return(dying, dyingCount);
        }
    }

    internal void RefreshActive()
    {
        var parent = Transform.Parent;
        var shouldBeActive = !IsDestroyed && _activeSelf && (parent == null ? Transform.IsSceneRoot : parent.SceneObject._activeInHierarchy);
        if (shouldBeActive == _activeInHierarchy) return;
        _activeInHierarchy = shouldBeActive;
        // Callbacks may destroy components or children (a duplicate singleton destroys itself at
        // creation), so the walks go over copies; whatever was destroyed meanwhile is skipped.
        var components = Rent(_components, out var count);
        for (var i = 0; i < count; i++)
        {
            // A callback that flipped the object back has already brought everything up to date.
            if (_activeInHierarchy != shouldBeActive) break;
            var c = components[i];
            if (shouldBeActive)
            {
                ActivateComponent(c);
            }
            else
            {
                Runtime.Tasks.StopAll(c);
                DeactivateComponent(c);
            }
        }
        Return(components, count);
        if (_activeInHierarchy != shouldBeActive) return;
        var children = Rent(Transform.Children, out var childCount);
        for (var i = 0; i < childCount; i++)
            if (children[i].Parent == Transform) children[i].SceneObject.RefreshActive();
        Return(children, childCount);
    }

    // Pooled copies keep activation and destruction free of allocations once the pool is warm.
    private static T[] Rent<T>(IReadOnlyList<T> list, out int count) where T : class
    {
        count = list.Count;
        if (count == 0) return Array.Empty<T>();
        var copy = ArrayPool<T>.Shared.Rent(count);
        for (var i = 0; i < count; i++) copy[i] = list[i];
        return copy;
    }

    private static void Return<T>(T[] copy, int count) where T : class
    {
        if (count == 0) return;
        Array.Clear(copy, 0, count);
        ArrayPool<T>.Shared.Return(copy);
    }

    internal void RefreshComponentEnable(Component component)
    {
        if (!_activeInHierarchy || component.Destroyed) return;
        if (component.Enabled) ActivateComponent(component);
        else DeactivateComponent(component);
    }

    private void ActivateComponent(Component c)
    {
        if (c.Destroyed || !_activeInHierarchy) return;
        if (!c.Created)
        {
            c.Created = true;
            c.RaiseCreate();
            if (c.Destroyed || !_activeInHierarchy) return;
            Scene.QueueStart(c);
        }
        else if (!c.Started && c.Enabled)
        {
            // Put away before its start: back in the queue now that it shows.
            Scene.QueueStart(c);
        }
        if (c.Enabled && !c.EnableRaised)
        {
            c.EnableRaised = true;
            c.RaiseEnable();
        }
    }

    // Disabling a component leaves its tasks running; deactivating its object stops them.
    private static void DeactivateComponent(Component c)
    {
        if (!c.EnableRaised) return;
        c.EnableRaised = false;
        c.RaiseDisable();
    }

    public override string ToString() => Name;
}
