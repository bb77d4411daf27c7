using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Placement of a game object: local position, rotation (a quaternion, in practice about the screen's z axis)
/// and scale relative to the parent; x scale may be negative to mirror. World values are derived and cached.
/// Children keep their sibling order, which interface drawing follows.
/// </summary>
public class Transform : EngineObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new();
    private Matrix _world = Matrix.Identity;
    private bool _worldDirty = true;

    /// <summary>Bumped whenever the child list changes, so a walk over it can tell a hook moved things under it.</summary>
    internal int childVersion;

    /// <summary>Offset added at draw time only (physics interpolation); never part of the logical placement.</summary>
    public Vector2 interpolationOffset;

    /// <summary>The object this transform places.</summary>
    public GameObject gameObject { get; internal set; } = null!;

    /// <summary>The parent transform, or null at the root.</summary>
    public Transform? parent => _parent;

    /// <summary>Number of children.</summary>
    public int childCount => _children.Count;

    /// <summary>The child at sibling index <paramref name="index"/>.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Position relative to the parent (a rect transform stores it as an anchored position).</summary>
    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent. Its raw components may be read and written (<c>q.Z</c>); a quaternion
    /// that is not of unit length is normalised when set, a zero or non-finite one becomes no rotation.</summary>
    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = UnitLength(value); MarkDirty(); }
    }

    /// <summary>Scale relative to the parent; negative x mirrors.</summary>
    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local euler z angle in degrees (0..360); setting it keeps the x and y angles.</summary>
    public float localEulerZ
    {
        get => Rotation.EulerZ(_localRotation);
        set { _localRotation = Rotation.WithEulerZ(_localRotation, value); MarkDirty(); }
    }

    /// <summary>Local rotation as euler angles in degrees (z, then x, then y; see <see cref="Rotation.Euler(Vector3)"/>).</summary>
    public Vector3 localEulerAngles
    {
        get => Rotation.EulerAngles(_localRotation);
        set => localRotation = Rotation.Euler(value);
    }

    /// <summary>World position. Under a parent scaled to zero (a popup growing from nothing) no local point reaches
    /// the world point; the local position is then kept rather than turned into NaN.</summary>
    public Vector3 position
    {
        get { EnsureWorld(); return _world.Translation; }
        set
        {
            if (_parent is null) { localPosition = value; return; }
            if (TryInvert(_parent.localToWorldMatrix, out Matrix toLocal)) localPosition = Vector3.Transform(value, toLocal);
        }
    }

    /// <summary>World rotation: the product of the rotations up the tree (scale signs are not folded in).</summary>
    public Quaternion rotation
    {
        get => _parent is null ? _localRotation : Quaternion.Multiply(_parent.rotation, _localRotation);
        set
        {
            value = UnitLength(value);
            localRotation = _parent is null ? value : Quaternion.Multiply(Quaternion.Inverse(_parent.rotation), value);
        }
    }

    /// <summary>World euler z angle in degrees (0..360); setting it keeps the world x and y angles.</summary>
    public float eulerZ
    {
        get => Rotation.EulerZ(rotation);
        set => rotation = Rotation.WithEulerZ(rotation, value);
    }

    /// <summary>World rotation as euler angles in degrees.</summary>
    public Vector3 eulerAngles
    {
        get => Rotation.EulerAngles(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>Approximate world scale: the product of the local scales up the tree.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _localScale * _parent.lossyScale;

    /// <summary>The world x axis of this transform's rotation; setting it turns the transform about the screen axis
    /// so its x axis points along the given direction (a zero direction changes nothing).</summary>
    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        set
        {
            if (value.X == 0f && value.Y == 0f) return;
            rotation = Rotation.Z(MathF.Atan2(value.Y, value.X) * Mathf.Rad2Deg);
        }
    }

    /// <summary>The world y axis of this transform's rotation.</summary>
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Local to world matrix (row-vector convention: world = local × matrix).</summary>
    public Matrix localToWorldMatrix { get { EnsureWorld(); return _world; } }

    /// <summary>Sum of the interpolation offsets of this transform and its ancestors (for drawing).</summary>
    public Vector2 DrawOffset()
    {
        Vector2 sum = interpolationOffset;
        for (var p = _parent; p is not null; p = p._parent) sum += p.interpolationOffset;
        return sum;
    }

    /// <summary>Moves by <paramref name="delta"/> in world space.</summary>
    public void Translate(Vector3 delta) => position = position + delta;

    /// <summary>Re-parents. With <paramref name="worldPositionStays"/> the world placement is kept,
    /// otherwise the local values are kept and the world placement follows the new parent.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, _parent)) return;
        for (var p = newParent; p is not null; p = p._parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        Matrix world = default;
        if (worldPositionStays) { worldPos = position; worldRot = rotation; worldScale = lossyScale; world = localToWorldMatrix; }
        Detach();
        _parent = newParent;
        Attach();
        if (worldPositionStays)
        {
            if (newParent is null) { localPosition = worldPos; _localRotation = worldRot; _localScale = worldScale; }
            else
            {
                if (TryInvert(newParent.localToWorldMatrix, out Matrix toLocal)) localPosition = Vector3.Transform(worldPos, toLocal);
                _localRotation = Quaternion.Multiply(Quaternion.Inverse(newParent.rotation), worldRot);
                Vector3 ps = newParent.lossyScale;
                _localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
            }
            if (IsPlanar(world) && (newParent is null || IsPlanar(newParent.localToWorldMatrix))) KeepPlanarPlacement(world, newParent);
        }
        MarkDirty();
        gameObject.OnParentChanged();
    }

    /// <summary>
    /// Keeps a turn about the screen axis together with mirroring exactly: the new local 2×2 part is the old world
    /// one divided by the new parent's, read back as a turn and two scales. Products of rotations alone cannot do
    /// this, as a mirror reverses the turns beneath it (a gun leaving a left-facing fighter). A mirror is put in x.
    /// </summary>
    private void KeepPlanarPlacement(in Matrix world, Transform? newParent)
    {
        float a = world.M11, b = world.M12, c = world.M21, d = world.M22;
        if (newParent is not null)
        {
            Matrix p = newParent.localToWorldMatrix;
            float det = p.M11 * p.M22 - p.M12 * p.M21;
            if (MathF.Abs(det) < 1e-12f) return;
            float i11 = p.M22 / det, i12 = -p.M12 / det, i21 = -p.M21 / det, i22 = p.M11 / det;
            (a, b, c, d) = (a * i11 + b * i21, a * i12 + b * i22, c * i11 + d * i21, c * i12 + d * i22);
        }
        float sx = MathF.Sqrt(a * a + b * b);
        if (sx < 1e-12f) return;
        if (a * d - b * c < 0f) sx = -sx;
        float cos = a / sx, sin = b / sx;
        _localRotation = Rotation.Z(MathF.Atan2(sin, cos) * Mathf.Rad2Deg);
        _localScale = new Vector3(sx, -c * sin + d * cos, _localScale.Z);
    }

    /// <summary>True when a placement only turns about the screen axis (and scales), as in a 2D scene.</summary>
    private static bool IsPlanar(in Matrix m)
        => MathF.Abs(m.M13) < 1e-5f && MathF.Abs(m.M23) < 1e-5f && MathF.Abs(m.M31) < 1e-5f && MathF.Abs(m.M32) < 1e-5f;

    /// <summary>Index among the parent's children (or 0 at the root).</summary>
    public int GetSiblingIndex() => _parent is null ? 0 : _parent._children.IndexOf(this);

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        _parent.childVersion++;
    }

    /// <summary>Draws last among its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Draws first among its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Component of type <typeparamref name="T"/> on this transform's object.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Component of type <typeparamref name="T"/> on this transform's object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Component of type <typeparamref name="T"/> on this transform's object or its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>First direct child with the given name, or null.</summary>
    public Transform? Find(string childName)
    {
        foreach (var c in _children) if (c.gameObject.name == childName) return c;
        return null;
    }

    /// <summary>World point of a local point.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    /// <summary>Local point of a world point.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, Matrix.Invert(localToWorldMatrix));

    /// <summary>The matrix of this transform relative to its parent; interface transforms derive it from their layout.</summary>
    protected virtual Matrix ComputeLocalMatrix() =>
        Matrix.CreateScale(_localScale) * Matrix.CreateFromQuaternion(_localRotation) * Matrix.CreateTranslation(_localPosition);

    /// <summary>Marks this transform and every descendant as needing a new world matrix.</summary>
    protected void MarkDirty()
    {
        // A dirty transform's descendants are dirty too: a world matrix is only worked out after its parent's.
        if (_worldDirty) return;
        _worldDirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    /// <summary>Leaves the parent without any activity hooks (used when a destroyed tree is removed).</summary>
    internal void SetParentSilently(Transform? newParent)
    {
        Detach();
        _parent = newParent;
        Attach();
        MarkDirty();
    }

    private void Detach()
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        _parent.childVersion++;
    }

    private void Attach()
    {
        if (_parent is null) return;
        _parent._children.Add(this);
        _parent.childVersion++;
    }

    private void EnsureWorld()
    {
        if (!_worldDirty) return;
        Matrix local = ComputeLocalMatrix();
        _world = _parent is null ? local : local * _parent.localToWorldMatrix;
        _worldDirty = false;
    }

    private static float SafeDiv(float a, float b) => b == 0f ? a : a / b;

    /// <summary>The inverse of a placement matrix; false when a zero scale flattens it (no inverse exists).</summary>
    internal static bool TryInvert(in Matrix m, out Matrix inverse)
    {
        float det = m.Determinant();
        if (!(MathF.Abs(det) > 1e-24f) || !float.IsFinite(det)) { inverse = Matrix.Identity; return false; }
        inverse = Matrix.Invert(m);
        return true;
    }

    /// <summary>The quaternion itself when it already has unit length (so raw components written read back exactly),
    /// else normalised.</summary>
    private static Quaternion UnitLength(Quaternion q)
    {
        float len2 = q.X * q.X + q.Y * q.Y + q.Z * q.Z + q.W * q.W;
        return MathF.Abs(len2 - 1f) <= 1e-5f ? q : Rotation.Normalized(q);
    }
}
