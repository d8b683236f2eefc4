/*
 * Keeps an object's local pose and its links to parent and children, and works out world values by
 * recursing up the parent chain on each read. World setters convert the value into the parent's
 * space and then go through the local setters, which bump Version. Version covers this transform
 * alone: moving a parent changes a child's world pose but not the child's Version. SetParent does
 * a full move, with root lists, notices and activity, while the internal link methods do only part
 * of that and leave the rest to their callers. A transform without a parent belongs to a scene's
 * root list, which its GameObject manages.
 */
using System.Numerics;
using Cinderwake.Engine.Maths;

namespace Cinderwake.Engine.Scene;

public enum Space
{
    Self,
    World,
}

/// <summary>
/// Position, rotation and scale of an object, and its place among ordered children. World values are derived
/// from the parent chain on read; re-parenting keeps the world pose unless asked otherwise.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    public Transform? Parent => _parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
                t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    public ChildList Children => new(_children);

    /// <summary>Bumped on every change of pose or parent in this transform; renderers use it to skip work.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Version++;
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalized on each write, so rounding errors do not build up when Rotate multiplies
            // deltas in many times.
            _localRotation = Quaternion.Normalize(value);
            Version++;
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Version++;
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Maths.Rotation.ToEuler(_localRotation);
        set => LocalRotation = Maths.Rotation.Euler(value);
    }

    public Vector3 Position
    {
        get => _parent is null ? _localPosition : _parent.TransformPoint(_localPosition);
        // Under an unrotated parent at x = 10 with scale 2, setting world x = 14 stores local x =
        // (14 - 10) / 2 = 2.
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // The right-hand factor acts first: the local rotation, then the parent's. The setter
        // undoes the parent's part by multiplying its inverse on the left.
        get => _parent is null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Maths.Rotation.ToEuler(Rotation);
        set => Rotation = Maths.Rotation.Euler(value);
    }

    /// <summary>The product of the scales up the chain (rotation skew is ignored).</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        // Builds a whole new rotation with world Y as the up hint, so earlier roll is lost.
        set => Rotation = Maths.Rotation.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Maths.Rotation.FromTo(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Maths.Rotation.FromTo(Vector3.UnitY, value);
    }

    /// <summary>
    /// Row vectors meet the leftmost factor first: scale, rotate, translate, the same order as
    /// TransformPoint.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale)
        * Matrix4x4.CreateFromQuaternion(_localRotation)
        * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local-to-world matrix in row-vector form (v * M).</summary>
    public Matrix4x4 LocalToWorld => _parent is null ? LocalMatrix : LocalMatrix * _parent.LocalToWorld;

    /// <summary>
    /// A scale of 0 on some axis leaves no inverse, and identity is returned. InverseTransformPoint
    /// differs there, as it divides by a tiny scale instead.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = _localPosition + Vector3.Transform(local * _localScale, _localRotation);
        return _parent is null ? p : _parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = _parent is null ? world : _parent.InverseTransformPoint(world);
        // Undoes TransformPoint in reverse order: the parents first, then translation, rotation
        // and scale.
        return Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation)) / SafeScale(_localScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>
    /// Subtracting the transformed origin cancels translation but keeps rotation and scale;
    /// TransformDirection applies rotation only.
    /// </summary>
    public Vector3 TransformVector(Vector3 local) => TransformPoint(local) - TransformPoint(Vector3.Zero);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var delta = Maths.Rotation.Euler(eulerDegrees);
        // Multiplying on the right turns about the object's own axes; on the left, as below, about
        // the world's.
        if (space == Space.Self)
            LocalRotation = _localRotation * delta;
        else
            Rotation = delta * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var delta = Maths.Rotation.AngleAxis(degrees, axis);
        if (space == Space.Self)
            LocalRotation = _localRotation * delta;
        else
            Rotation = delta * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var delta = Maths.Rotation.AngleAxis(degrees, axis);
        // The offset from the point is turned and added back: half a turn about Y around x = 1
        // takes x = 3 to x = -1. The object is then turned by the same delta, so it keeps facing
        // the point as before.
        Position = point + Vector3.Transform(Position - point, delta);
        Rotation = delta * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var direction = worldPoint - Position;
        // Closer than about 1e-6 units there is no usable direction, so the rotation stays as it
        // is.
        if (direction.LengthSquared() < 1e-12f)
            return;
        Rotation = Maths.Rotation.LookRotation(direction, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// The fallback is taken only without a parent, since IndexOf returns a number even when it
    /// finds nothing.
    /// </summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? GameObject.RootIndex();

    /// <summary>Moves this transform among its siblings; the index is clamped.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            GameObject.SetRootIndex(index);
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        // The count is read after the removal, so the highest index is the end of the list: with
        // three children, int.MaxValue becomes 2. The pose and Version are untouched.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        _parent.OnChildrenChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a "a/b/c" path of child names (inactive ones included).</summary>
    public Transform? Find(string path)
    {
        // An empty path returns this transform itself.
        var current = this;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            // Empty parts are skipped, so "a//b" and "/a/b" mean the same as "a/b".
            if (part.Length == 0)
                continue;
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (part.SequenceEqual(child.GameObject.Name))
                {
                    // The first sibling of that name is final. If two children are called "a" and
                    // only the second holds "b", "a/b" gives null.
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search for a descendant of that name, inactive ones included.</summary>
    public Transform? FindDeep(string name)
    {
        // A child is tested before its own descendants, and its whole branch before the next
        // sibling. This transform's own name is not tested.
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name)
                return child;
            var found = child.FindDeep(name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// A transform counts as a child of itself, which is how SetParent also refuses to parent an
    /// object to itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other)
                return true;
        return false;
    }

    public void SetParent(Transform? parent) => SetParent(parent, true);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local one.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        if (parent == _parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");
        // The world values and the activity must be read before the links change, because they
        // depend on the old parent chain.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        var oldParent = _parent;
        if (oldParent is not null)
        {
            oldParent._children.Remove(this);
            // At this notice the child has left the list but its Parent still names the old
            // parent.
            oldParent.OnChildrenChanged();
        }
        else
        {
            GameObject.LeaveRootList();
        }
        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            // The new parent hears of the child before its world pose is restored below, so an
            // override should not rely on the child's placement yet.
            parent.OnChildrenChanged();
        }
        else
        {
            // A child that becomes a root stays in its old parent's scene.
            GameObject.JoinRootList(oldParent?.GameObject.Scene);
        }

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // A world scale of 6 under a parent scale of 2 becomes a local 3. SafeScale keeps a
            // zero parent scale from giving infinity.
            LocalScale = scale / SafeScale(parentScale);
        }
        // Needed when the local pose is kept, as no setter has run then although the world pose
        // may have changed.
        Version++;
        ParentChangeKeptWorld = worldPositionStays;
        // Runs after the pose and ParentChangeKeptWorld are set, so overrides can read both;
        // activity is handled last, on the finished hierarchy.
        OnParentChanged();
        GameObject.HierarchyActivityChanged(wasActive);
    }

    public void DetachChildren()
    {
        // Walks a copy because each SetParent call removes the child from the list.
        foreach (var child in _children.ToArray())
            child.SetParent(null, true);
    }

    /// <summary>Whether the last re-parenting kept the world placement; read inside <see cref="OnParentChanged"/>.</summary>
    protected bool ParentChangeKeptWorld { get; private set; }

    protected virtual void OnParentChanged() { }

    protected virtual void OnChildrenChanged() { }

    /// <summary>
    /// Links the two sides only: no root list, notice, Version or pose is touched, and an earlier
    /// parent would keep its entry. The caller must see to those.
    /// </summary>
    internal void AddChildInternal(Transform child)
    {
        child._parent = this;
        _children.Add(child);
    }

    internal void AddChildInternalAsCopy(Transform parent, bool worldPositionStays, Transform template)
    {
        parent.AddChildInternal(this);
        // Moves the copy to the template's world position and rotation; its local scale is left
        // alone, so its world size follows the new parent.
        if (worldPositionStays)
        {
            Position = template.Position;
            Rotation = template.Rotation;
        }
        parent.OnChildrenChanged();
    }

    /// <summary>
    /// Leaves the child with no parent and in no root list; the caller decides where it goes next.
    /// </summary>
    internal void RemoveChildInternal(Transform child)
    {
        _children.Remove(child);
        child._parent = null;
    }

    internal void CopyPoseFrom(Transform source)
    {
        // Writes the fields directly, so Version does not change; the source's rotation was
        // normalized when it was set.
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
    }

    /// <summary>
    /// Lifts near-zero components to 1e-8, tiny negative ones included, so a division gives a large
    /// finite number. Larger values keep their sign.
    /// </summary>
    private static Vector3 SafeScale(Vector3 s) =>
        new(
            MathF.Abs(s.X) < 1e-8f ? 1e-8f : s.X,
            MathF.Abs(s.Y) < 1e-8f ? 1e-8f : s.Y,
            MathF.Abs(s.Z) < 1e-8f ? 1e-8f : s.Z
        );
}
