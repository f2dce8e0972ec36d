using System.Numerics;

namespace LuckyLap.Engine;

/// <summary>
/// Position, rotation, scale and rectangle of a scene object, and its place among its siblings.
/// Engine space: y points up; a rect's anchored position is measured from its anchor reference point.
/// The local origin of an object is its pivot.
/// </summary>
public sealed class RectTransform
{
    private readonly List<RectTransform> _children = new();
    private Vector3 _euler;

    public GameObject gameObject { get; }
    public RectTransform? parent { get; private set; }
    public string name => gameObject.name;

    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100, 100);
    public Vector2 anchoredPosition;
    public float localZ;
    public Vector3 localScale = Vector3.One;

    internal RectTransform(GameObject go) => gameObject = go;

    // ---- hierarchy ----

    public int childCount => _children.Count;
    public RectTransform GetChild(int index) => _children[index];
    public IReadOnlyList<RectTransform> Children => _children;

    public void SetParent(RectTransform? newParent, bool worldPositionStays = false)
    {
        if (newParent == parent) return;
        var world = position;
        var wasActive = gameObject.activeInHierarchy;
        if (parent != null) parent._children.Remove(this);
        else EngineRuntime.Current?.RemoveRoot(gameObject);
        parent = newParent;
        GameObject.HierarchyChanged();
        if (newParent != null) newParent._children.Add(this);
        else EngineRuntime.Current?.AddRoot(gameObject);
        if (worldPositionStays) position = world;
        var nowActive = gameObject.activeInHierarchy;
        if (!wasActive && nowActive) Lifecycle.Activate(gameObject);
        else if (wasActive && !nowActive) Lifecycle.Deactivate(gameObject);
    }

    internal void Detach()
    {
        if (parent != null) parent._children.Remove(this);
        parent = null;
        GameObject.HierarchyChanged();
    }

    public int GetSiblingIndex() => parent?._children.IndexOf(this) ?? EngineRuntime.Current?.RootIndex(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent == null) { EngineRuntime.Current?.SetRootIndex(gameObject, index); return; }
        var list = parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Drawn last and hit first among its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Child by name, or a path "a/b/c" below this object; hidden children included.</summary>
    public RectTransform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            RectTransform? next = null;
            foreach (var c in t._children)
                if (c.gameObject.IsAlive && c.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(RectTransform other)
    {
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    // ---- rect ----

    /// <summary>Size of the parent's rect (the virtual screen for a root).</summary>
    internal Vector2 ParentSize => parent?.rect.Size ?? Screen.Size;

    /// <summary>The local rectangle, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var ps = ParentSize;
            var size = ps * (anchorMax - anchorMin) + sizeDelta;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public float width => rect.Width;
    public float height => rect.Height;

    /// <summary>Where the anchor reference point lies in the parent's local space.</summary>
    private Vector2 AnchorReference()
    {
        var pr = parent?.rect ?? Screen.RootRect;
        var a = anchorMin + (anchorMax - anchorMin) * pivot;
        return new Vector2(pr.X + pr.Width * a.X, pr.Y + pr.Height * a.Y);
    }

    public void SetSizeWithCurrentAnchors(bool horizontal, float size)
    {
        var ps = ParentSize;
        if (horizontal) sizeDelta.X = size - ps.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = size - ps.Y * (anchorMax.Y - anchorMin.Y);
    }

    /// <summary>Stretches to fill the parent with the given insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
    }

    // ---- position, rotation, scale ----

    /// <summary>The pivot's position in the parent's local space.</summary>
    public Vector3 localPosition
    {
        get
        {
            var p = AnchorReference() + anchoredPosition;
            return new Vector3(p.X, p.Y, localZ);
        }
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            localZ = value.Z;
        }
    }

    /// <summary>Euler angles in degrees; read back in 0..360.</summary>
    public Vector3 localEulerAngles
    {
        get => new(Wrap360(_euler.X), Wrap360(_euler.Y), Wrap360(_euler.Z));
        set => _euler = value;
    }

    public Vector3 eulerAngles
    {
        get
        {
            var z = _euler.Z;
            for (var t = parent; t != null; t = t.parent) z += t._euler.Z;
            return new Vector3(Wrap360(_euler.X), Wrap360(_euler.Y), Wrap360(z));
        }
        set
        {
            var pz = 0f;
            for (var t = parent; t != null; t = t.parent) pz += t._euler.Z;
            _euler = new Vector3(value.X, value.Y, value.Z - pz);
        }
    }

    /// <summary>Turns about the local axes by these degrees. Kept within one turn so endless spinning keeps its precision.</summary>
    public void Rotate(float x, float y, float z) =>
        _euler = new Vector3((_euler.X + x) % 360f, (_euler.Y + y) % 360f, (_euler.Z + z) % 360f);

    internal static float Wrap360(float a)
    {
        a %= 360f;
        if (a < 0) a += 360f;
        return a;
    }

    /// <summary>Local matrix: scale (and the squash of x/y rotations), then z rotation, then translation.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var sx = localScale.X * MathF.Cos(_euler.Y * MathF.PI / 180f);
            var sy = localScale.Y * MathF.Cos(_euler.X * MathF.PI / 180f);
            var lp = localPosition;
            return Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(_euler.Z * MathF.PI / 180f) * Matrix3x2.CreateTranslation(lp.X, lp.Y);
        }
    }

    /// <summary>Local space to world (virtual screen units, origin bottom-left, y up).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            for (var t = parent; t != null; t = t.parent) m *= t.LocalMatrix;
            return m * Screen.RootMatrix;
        }
    }

    public Vector3 position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, LocalToWorld);
            return new Vector3(p.X, p.Y, localZ);
        }
        set
        {
            var parentWorld = parent?.LocalToWorld ?? Screen.RootMatrix;
            Matrix3x2.Invert(parentWorld, out var inv);
            var lp = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            localPosition = new Vector3(lp.X, lp.Y, value.Z);
        }
    }

    public Vector3 lossyScale
    {
        get
        {
            var s = localScale;
            for (var t = parent; t != null; t = t.parent) s *= t.localScale;
            return s;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public bool InverseTransformPoint(Vector2 world, out Vector2 local)
    {
        local = default;
        if (!Matrix3x2.Invert(LocalToWorld, out var inv)) return false;
        local = Vector2.Transform(world, inv);
        return true;
    }

    /// <summary>A screen point (virtual units, y up) in this rect's local space; false when degenerate.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 local) => InverseTransformPoint(screenPoint, out local);

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out var l) && rect.Contains(l);

    /// <summary>Centre of the rect in world units.</summary>
    public Vector2 WorldCenter => TransformPoint(rect.Center);
}
