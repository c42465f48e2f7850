/*
 * Holds the scene's parent-child tree and works out world placement on demand. The local setters
 * store a value and mark the node and its descendants dirty; reading a world value rebuilds the
 * cached matrix and rotation, bringing ancestors up to date first. World setters convert their
 * input through the parent and store only local values. Re-parenting moves a node between a
 * parent's child list and the scene's root list, then lets layout and the owner's active state
 * catch up.
 */
using System.Numerics;

namespace Forecourt.Engine.Scene;

/// <summary>
/// Placement of a scene object relative to its parent. Rotations are Euler angles in degrees applied
/// roll (z), then pitch (x), then yaw (y); yaw 0 faces +z and yaw 90 faces +x.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = new(2);
    private Vector3 _localPosition;
    /// <summary>
    /// Written together with _localRotation by both rotation setters. World placement is built from
    /// the quaternion, while this keeps the angles readable.
    /// </summary>
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Quaternion _localRotation = Quaternion.Identity;
    private Matrix4x4 _worldMatrix = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    /// <summary>
    /// A live view in sibling order, not a copy, so a loop whose body may move or destroy children
    /// has to copy it first, as SceneObject does.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public string Name => SceneObject.Name;

    /// <summary>True while this transform sits in the scene's root list.</summary>
    internal bool IsSceneRoot { get; set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>
    /// Angles are kept as given: 370 reads back as 370, whereas angles derived from a quaternion
    /// come back in [0, 360).
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            _localRotation = EulerMath.ToQuaternion(value);
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            _localEuler = EulerMath.ToEuler(_localRotation);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>True when the placement changed since <see cref="LocalToWorld"/> was last read.</summary>
    public bool WorldMatrixStale => _worldDirty;

    public Matrix4x4 LocalToWorld
    {
        get { UpdateWorld(); return _worldMatrix; }
    }

    public Vector3 Position
    {
        get { UpdateWorld(); return _worldMatrix.Translation; }
        set
        {
            if (Parent == null) LocalPosition = value;
            else LocalPosition = Parent.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get { UpdateWorld(); return _worldRotation; }
        set
        {
            // Cancels the parent's rotation: under a parent at yaw 90, a world yaw of 120 is
            // stored as a local yaw of 30.
            if (Parent == null) LocalRotation = value;
            else LocalRotation = Quaternion.Inverse(Parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => Parent == null ? _localEuler : EulerMath.ToEuler(Rotation);
        set
        {
            if (Parent == null) LocalEulerAngles = value;
            else Rotation = EulerMath.ToQuaternion(value);
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // A matrix flattened by a zero scale has no inverse, so only the translation is undone:
        // with this transform at x = 10, world x = 12 gives 2.
        return Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : world - Position;
    }

    /// <summary>
    /// Per-axis product of the scales up the chain; rotations between the levels are ignored.
    /// </summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p._localScale;
            return s;
        }
    }

    /// <summary>Re-parents. With <paramref name="keepWorld"/> the world placement stays; otherwise the local one.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent || parent == this) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) return; // would form a cycle

        Vector3 worldPos = default;
        Quaternion worldRot = default;
        Vector3 worldScale = default;
        if (keepWorld)
        {
            // Read before detaching, because these getters walk the old parent chain.
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        Detach();
        Parent = parent;
        if (parent != null) parent._children.Add(this);
        else SceneObject.Scene.AddRoot(this);

        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Divides out the new parent's scale: world scale 3 under a parent scale of 2 becomes
            // 1.5. On an axis where the parent's scale is 0, the world scale is stored undivided.
            LocalScale = new Vector3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? worldScale.Z : worldScale.Z / parentScale.Z);
        }
        MarkDirty();
        OnHierarchyChanged();
        // Runs last because it can raise component callbacks, which then see the finished
        // hierarchy and placement.
        SceneObject.RefreshActive();
    }

    public int SiblingIndex => Parent == null ? SceneObject.Scene.RootIndex(this) : Parent._children.IndexOf(this);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children ?? SceneObject.Scene.RootList;
        if (!list.Remove(this)) return;
        // The index counts positions after removal: moving A to 1 in A, B, C gives B, A, C.
        // Clamping turns int.MaxValue into the last place.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        OnHierarchyChanged();
    }

    /// <summary>Finds a descendant by a slash-separated path of child names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        var start = 0;
        while (start <= path.Length)
        {
            var end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            var span = path.AsSpan(start, end - start);
            // Empty segments are skipped, so "Top//txtGold" equals "Top/txtGold" and an empty path
            // returns this transform.
            if (span.Length > 0)
            {
                Transform? next = null;
                foreach (var child in current._children)
                {
                    // The first child with the name wins, active or not; a later sibling of the
                    // same name isn't tried if the rest of the path fails.
                    if (span.SequenceEqual(child.SceneObject.Name)) { next = child; break; }
                }
                if (next == null) return null;
                current = next;
            }
            start = end + 1;
        }
        return current;
    }

    /// <summary>
    /// Called for the top object of a destroyed tree only; its descendants keep their parent links.
    /// </summary>
    internal void DetachForDestroy()
    {
        Detach();
        Parent = null;
    }

    // Leaves the parent's child list, or the scene's roots; the caller sets the new parent.
    private void Detach()
    {
        if (Parent != null) Parent._children.Remove(this);
        else SceneObject.Scene.RemoveRoot(this);
    }

    /// <summary>Called when this transform's parent or sibling order changes (layout, drawing order).</summary>
    protected virtual void OnHierarchyChanged() { }

    internal void MarkDirty()
    {
        // Stopping here is sound because descendants of a dirty node are dirty too: updating a
        // child cleans its ancestors first, and SetParent marks a moved node.
        if (_worldDirty) return;
        _worldDirty = true;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void UpdateWorld()
    {
        if (!_worldDirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
        if (Parent == null)
        {
            _worldMatrix = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Matrices apply left to right, so local comes first; quaternion products apply the
            // right operand first, hence the reversed order for rotation.
            _worldMatrix = local * Parent.LocalToWorld;
            _worldRotation = Parent.Rotation * _localRotation;
        }
        _worldDirty = false;
    }
}
