using System.Diagnostics.CodeAnalysis;
using Forecourt.Engine;
using Forecourt.Engine.Scene;

namespace Forecourt.Game.Core.Singletons;

/// <summary>
/// A singleton that lives on a scene object. The first instance wins; a later one destroys itself
/// and its object at creation.
/// </summary>
public abstract class SingletonComponent<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor | DynamicallyAccessedMemberTypes.NonPublicConstructors)] T> : Component
    where T : SingletonComponent<T>
{
    private static T? _instance;

    static SingletonComponent() => Runtime.RegisterReset(() => _instance = null);

    public static T Instance
    {
        get
        {
            if (_instance != null && !_instance.IsDestroyed) return _instance;
            _instance = Runtime.Scene.FindComponent<T>();
            if (_instance != null) return _instance;
            var host = new SceneObject(typeof(T).Name);
            _instance = (T)host.AddComponent((Component)Activator.CreateInstance(typeof(T), nonPublic: true)!);
            return _instance;
        }
    }

    public static bool HasInstance => _instance != null && !_instance.IsDestroyed;

    // Sealed so that no subclass can skip the duplicate check; subclasses override Created().
    protected sealed override void OnCreate()
    {
        if (_instance != null && !_instance.IsDestroyed && _instance != this)
        {
            Runtime.LogWarning("has instance destory " + typeof(T).Name);
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance = (T)this;
        Created();
    }

    /// <summary>Creation callback of the surviving instance.</summary>
    protected virtual void Created() { }
}
