/*
 * Keeps a local pose and the parent and child links, and derives world values from them on demand.
 * Local values are the stored truth: world setters convert through the parent and end in the local
 * setters, which mark the cached matrix of the whole subtree dirty. The matrix getter recomputes
 * it, parents first, when it is next read. SetParent is the full way to move in the hierarchy,
 * updating scene roots and active state, while the internal direct methods change links only.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Core;

/// <summary>Position, rotation and scale of a game object, and its place in the hierarchy.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// Starts true, so the identity above is not returned before a first computation.
    /// </summary>
    private bool _worldDirty = true;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, worldPositionStays: true);
    }

    public Transform Root => _parent is null ? this : _parent.Root;
    public int ChildCount => _children.Count;
    public IReadOnlyList<Transform> Children => _children;
    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// A root object gives its place among the scene's roots, and a root without a scene gives 0.
    /// </summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        // The count is taken after the removal: among 3 children it is 2 here, so int.MaxValue is
        // clamped to 2, the last place.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalized so that products and inverses of rotations stay pure rotations without
        // scaling.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>
    /// The setter solves for the local value: under an unrotated parent at x = 10 with scale 2, a
    /// world x of 14 is stored as (14 - 10) / 2 = 2.
    /// </summary>
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// Composed from the quaternions up the chain and not read from the matrix, so scale does not
    /// disturb it. The setter undoes the parent's rotation, so that parent times local gives the
    /// value again.
    /// </summary>
    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated, non-uniformly scaled parents.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // Vectors are rows in System.Numerics, so factors apply left to right: scale,
                // rotate, translate, then the parent's matrix. Another order would let scale or
                // rotation act on the position.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                            Matrix4x4.CreateTranslation(_localPosition);
                // Reading the parent's matrix cleans the parent first. MarkDirty relies on this: a
                // clean transform has no dirty ancestor.
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorldMatrix;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>
    /// A matrix without an inverse, such as one with a scale of zero, gives the identity, and
    /// InverseTransformPoint then returns the world point unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    /// <summary>
    /// Directions use the rotation alone, so unlike points they are neither moved nor scaled.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Without worldSpace the delta is along this transform's own axes, but its length is still in
    /// world units, since no scale is applied.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var delta = Rotations.Euler(eulerDegrees);
        // Multiplying on the left turns about the world axes; on the right, as below, about the
        // transform's own axes.
        if (worldSpace) Rotation = delta * Rotation;
        else LocalRotation = _localRotation * delta;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var direction = worldPoint - Position;
        // The limit is on the squared length, so a point within about 0.000001 units gives no
        // usable direction and the rotation stays.
        if (direction.LengthSquared() > 1e-12f) Rotation = Rotations.LookRotation(direction, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (or to the scene root for null). With
    /// <paramref name="worldPositionStays"/> the world pose is kept; otherwise the local values are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // Setting the same parent again does nothing, so the sibling order is kept too.
        if (ReferenceEquals(parent, _parent)) return;
        // The walk starts at the new parent itself, so parenting a transform to itself is refused
        // as well. A cycle would make the loops up the parent chain endless.
        for (var p = parent; p is not null; p = p._parent)
            if (ReferenceEquals(p, this))
                throw new InvalidOperationException($"cannot parent '{Name}' under its own descendant '{parent!.Name}'");

        // World values and active state depend on the old parent, so they must be read before any
        // link changes.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        _parent?._children.Remove(this);
        if (_parent is null) GameObject.Scene?.RemoveRoot(GameObject);
        _parent = parent;
        if (parent is null)
        {
            GameObject.Scene?.AddRoot(GameObject);
        }
        else
        {
            // The child goes last among its siblings, and its whole subtree takes the parent's
            // scene, or none if the parent belongs to a template.
            parent._children.Add(this);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }
        // Needed even when the local values are kept, as the cached matrix still contains the old
        // parent.
        MarkDirty();

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            // A world scale of 6 under a parent of scale 2 becomes a local scale of 3.
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y),
                SafeDivide(scale.Z, parentScale.Z));
        }

        // Comes last, so that code called because of an active change sees the finished links and
        // pose.
        GameObject.OnHierarchyChanged(wasActive);
    }

    /// <summary>A child by name, or a descendant by a "Child/Grandchild" path; inactive objects are included.</summary>
    public Transform? Find(string path)
    {
        // Walked over the parts of the path in place: animations and widgets look paths up every frame.
        var current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan(range);
            // Empty parts are skipped: "A//B" equals "A/B", and an empty path gives this
            // transform.
            if (part.Length == 0) continue;
            Transform? next = null;
            // The first child with the name is followed; a later sibling of the same name is not
            // tried if the rest of the path fails. Case matters.
            foreach (var child in current._children)
            {
                if (!part.SequenceEqual(child.GameObject.Name)) continue;
                next = child;
                break;
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>The first object of the subtree (this one first, depth first) with the name.</summary>
    public Transform? FindInSubtree(string name, bool includeInactive)
    {
        // Walked in place, in the order of EnumerateSubtree: screens look widgets up by name during play.
        if (!includeInactive && !GameObject.ActiveSelf) return null;
        if (GameObject.Name == name) return this;
        for (var i = 0; i < _children.Count; i++)
            if (_children[i].FindInSubtree(name, includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>This transform and its descendants, depth first in child order.</summary>
    public IEnumerable<Transform> EnumerateSubtree(bool includeInactive = true)
    {
        // One explicit stack instead of an iterator per node.
        var pending = new Stack<Transform>();
        pending.Push(this);
        while (pending.Count > 0)
        {
            var t = pending.Pop();
            // An inactive object is skipped with everything below it, since its children are not
            // pushed. Only the objects' own flags count, not inactive ancestors above the start.
            if (!includeInactive && !t.GameObject.ActiveSelf) continue;
            yield return t;
            // Pushed last to first, so the first child is popped next. This runs when the caller
            // asks for the next item, so changes it made to the children of t are seen.
            for (var i = t._children.Count - 1; i >= 0; i--) pending.Push(t._children[i]);
        }
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, ancestor)) return true;
        return false;
    }

    public void DetachChildren()
    {
        // SetParent removes from the list being walked, hence the copy. The children keep their
        // world pose.
        foreach (var child in _children.ToArray()) child.SetParent(null);
    }

    internal void CopyLocalPose(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkDirty();
    }

    /// <summary>
    /// Links only: no cycle check, no scene change, no active calls, and the child is not taken
    /// from an earlier parent, so it must not have one. Its local values stay.
    /// </summary>
    internal void AttachChildDirect(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        child.MarkDirty();
    }

    /// <summary>
    /// The child's own parent reference is left set.
    /// </summary>
    internal void RemoveChildDirect(Transform child) => _children.Remove(child);

    internal override Component CloneFor(GameObject owner) =>
        throw new InvalidOperationException("transforms are copied with their game object");

    // A transform's matrix is only computed after its parent's, so below a dirty transform every descendant is
    // dirty already: moving the same parent again, or a child after its parent, stops at once.
    private void MarkDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var child in _children) child.MarkDirty();
    }

    /// <summary>
    /// A divisor near zero returns the dividend, so 3 over 0 gives 3 and a parent of zero scale
    /// does not put infinity into the local scale.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
