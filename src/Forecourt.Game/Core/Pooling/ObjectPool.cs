using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.RefData;

namespace Forecourt.Game.Core.Pooling;

/// <summary>
/// Makes scene objects from the templates "Prefab/" + folder + "/" + name and reuses returned ones.
/// An object is named after its template + "(Clone)" and is returned under that name; the folder is
/// not part of the key, so two folders must not hold templates of the same name. Pooled objects are
/// never destroyed.
/// </summary>
public sealed class ObjectPool : Singleton<ObjectPool>
{
    public const string POOL_NAME = "Pool";
    public const string CLONE_SUFFIX = "(Clone)";

    /// <summary>Returned (free, inactive) objects per object name, oldest first.</summary>
    internal readonly Dictionary<string, Queue<SceneObject>> poolDic = new();

    /// <summary>Every template loaded so far, per template name.</summary>
    internal readonly Dictionary<string, Template> GODic = new();

    /// <summary>The node "Pool", parent of pooled objects that have no other parent.</summary>
    internal Transform? poolTrans;

    // Everything waiting in a free list, so that one object is never handed out twice.
    private readonly HashSet<SceneObject> _free = new();

    // Object names per template name, so that steady takes build no strings.
    private readonly Dictionary<string, string> _keys = new();

    /// <summary>Creates the node "Pool". Calling it again keeps the node it made.</summary>
    public void Init()
    {
        if (poolTrans != null && !poolTrans.SceneObject.IsDestroyed) return;
        poolTrans = new SceneObject(POOL_NAME).Transform;
    }

    /// <summary>The node "Pool", made on first need when nothing has called <see cref="Init"/> yet.</summary>
    public Transform GetTrans()
    {
        Init();
        return poolTrans!;
    }

    /// <summary>
    /// Takes the oldest returned object of the template, or makes one, under
    /// <paramref name="parentTrans"/> (a scene root when null), names it template name + "(Clone)",
    /// zeroes its local position and angles when <paramref name="isReset"/>, and activates it. A
    /// template that cannot be loaded gives null, after the loader's error line.
    /// </summary>
    public SceneObject? GetObj(string path, string templateName, Transform? parentTrans, bool isReset)
    {
        var key = KeyOf(templateName);
        var obj = TakeFree(key);
        if (obj != null)
        {
            obj.Transform.SetParent(parentTrans, keepWorld: true);
        }
        else
        {
            if (!GODic.TryGetValue(templateName, out var template))
            {
                template = LocalAssetMgr.Instance.Load_Template(path + "/" + templateName);
                if (template == null) return null;
                GODic[templateName] = template;
            }
            obj = template.Instantiate(parentTrans);
        }

        obj.Name = key;
        if (isReset)
        {
            obj.Transform.LocalPosition = default;
            obj.Transform.LocalEulerAngles = default;
        }
        obj.SetActive(true);
        return obj;
    }

    /// <summary>The same as <see cref="GetObj(string, string, Transform?, bool)"/>; the name is the text of <paramref name="templateName"/>.</summary>
    public SceneObject? GetObj(string path, object templateName, Transform? parentTrans, bool isReset) =>
        GetObj(path, templateName.ToString() ?? "", parentTrans, isReset);

    public SceneObject? Get(string path, string templateName, Transform? parentTrans, bool isReset) =>
        GetObj(path, templateName, parentTrans, isReset);

    public SceneObject? Get(string path, object templateName, Transform? parentTrans, bool isReset) =>
        GetObj(path, templateName, parentTrans, isReset);

    /// <summary>An object under the node "Pool".</summary>
    public SceneObject? Get(string path, string templateName, bool isReset = false) =>
        GetObj(path, templateName, GetTrans(), isReset);

    public SceneObject? Get(string path, object templateName, bool isReset = false) =>
        GetObj(path, templateName, GetTrans(), isReset);

    /// <summary>
    /// Returns <paramref name="o"/> to the free list of its current name and deactivates it; with
    /// <paramref name="isResetParent"/> it moves under the node "Pool", keeping its world placement.
    /// An object that is already waiting in the pool, or destroyed, is refused with a warning.
    /// </summary>
    public SceneObject Recycle(SceneObject o, bool isResetParent = true)
    {
        if (o.IsDestroyed)
        {
            Runtime.LogWarning("ObjectPool: " + o.Name + " is destroyed and cannot be returned");
            return o;
        }
        if (!_free.Add(o))
        {
            Runtime.LogWarning("ObjectPool: " + o.Name + " is already in the pool");
            return o;
        }
        if (!poolDic.TryGetValue(o.Name, out var list))
        {
            list = new Queue<SceneObject>();
            poolDic[o.Name] = list;
        }
        list.Enqueue(o);
        // Switched off before it moves, so that leaving a hidden parent for the pool node does not
        // wake its components for a moment.
        o.SetActive(false);
        if (isResetParent) o.Transform.SetParent(GetTrans(), keepWorld: true);
        return o;
    }

    /// <summary>Whether <paramref name="o"/> is waiting in a free list.</summary>
    public bool IsFree(SceneObject o) => _free.Contains(o);

    /// <summary>Forgets every free object and loaded template; the objects themselves stay in the scene.</summary>
    public void Clear()
    {
        poolDic.Clear();
        GODic.Clear();
        _free.Clear();
    }

    private SceneObject? TakeFree(string key)
    {
        if (!poolDic.TryGetValue(key, out var list)) return null;
        while (list.Count > 0)
        {
            var obj = list.Dequeue();
            _free.Remove(obj);
            // Something outside the pool may have destroyed a waiting object; it cannot come back.
            if (!obj.IsDestroyed) return obj;
        }
        return null;
    }

    private string KeyOf(string templateName)
    {
        if (!_keys.TryGetValue(templateName, out var key))
        {
            key = templateName + CLONE_SUFFIX;
            _keys[templateName] = key;
        }
        return key;
    }
}
