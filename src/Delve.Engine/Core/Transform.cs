/*
 * Keeps a tree of placements: each transform stores its local position, rotation and scale, and
 * derives its world matrix and rotation only when they are read. Setters end in MarkDirty, which
 * flags the subtree; a world getter calls Rebuild, which first brings the ancestors up to date
 * through the parent's own getters. World setters turn their value into local terms through the
 * parent. SetParent also moves the owner between scene root lists and worlds, then restores the
 * placement and updates activation.
 */
using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// Placement of a scene object in 3D: local position, rotation and scale under an ordered parent.
/// World matrices are rebuilt lazily when read after a change.
/// </summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    /// <summary>
    /// This matrix and worldRotation are valid only while dirty is false, so read them after
    /// Rebuild. The rotation is cached separately because the matrix also carries scale and perhaps
    /// shear.
    /// </summary>
    private Matrix4x4 world = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool dirty = true;
    /// <summary>
    /// Two sides of one link: AttachTo and DetachFromParent change this field and the parent's
    /// children list together.
    /// </summary>
    internal Transform? parent;
    internal readonly List<Transform> children = new();

    /// <summary>Bumped on every change of this transform or an ancestor; lets caches notice movement.</summary>
    public int Version { get; private set; }

    internal Transform(GameObject owner) { GameObject = owner; }

    public GameObject GameObject { get; }
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalized because CreateFromQuaternion yields a pure rotation only for unit length.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set => LocalRotation = MathX.FromEuler(value);
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.FromEuler(value);
    }

    public Vector3 Position
    {
        get { Rebuild(); return world.Translation; }
        set
        {
            if (parent is null) { LocalPosition = value; return; }
            // Goes back through the parent's matrix: with a parent at (10,0,0) and scale 2, world
            // (14,0,0) becomes local (2,0,0).
            Matrix4x4.Invert(parent.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get { Rebuild(); return worldRotation; }
        // Undoes the product in Rebuild, parent rotation times local: under a parent turned 90
        // degrees about Y, a world turn of 120 about Y is stored as 30.
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>World scale, ignoring shear from rotated, unevenly scaled parents.</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorld { get { Rebuild(); return world; } }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inv);
            return inv;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);
    /// <summary>
    /// Uses rotation only, so the length is kept; TransformPoint also applies scale and
    /// translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 dir) => Vector3.Transform(dir, Rotation);

    public void SetLocalPositionAndRotation(Vector3 p, Quaternion r)
    {
        // Writes the fields directly so that both changes cost one MarkDirty and one version step.
        localPosition = p;
        localRotation = Quaternion.Normalize(r);
        MarkDirty();
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>
    /// The new turn is the right-hand factor, so it is about the transform's own axes, not the
    /// parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * MathX.FromEuler(eulerDegrees);

    // --- Hierarchy -----------------------------------------------------------------------------

    /// <summary>Moves under a new parent as its last child, keeping the world placement or the local one.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Starts at the new parent itself, so parenting to oneself is refused too. Both checks run
        // before anything changes, so a throw leaves the tree as it was.
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be its own ancestor");
        var owner = GameObject;
        // A null world marks a template. Detaching to no parent keeps the owner's world.
        var newWorld = newParent is null ? owner.world : newParent.GameObject.world;
        if (owner.world is not null && newParent is not null && newWorld is null)
            throw new InvalidOperationException("A scene object cannot move into a template");

        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        // Read while the old parent is still attached, since these values depend on it.
        if (worldPositionStays) { pos = Position; rot = Rotation; scale = LossyScale; }

        if (parent is null) owner.scene?.RemoveRoot(owner);
        DetachFromParent();
        bool wasTemplate = owner.world is null;
        Scene? scene;
        if (newParent is not null)
        {
            // A child takes its parent's scene. With the flag cleared, a later detach puts the
            // object in the active scene.
            owner.persistent = false;
            AttachTo(newParent, -1);
            scene = newParent.GameObject.scene;
        }
        else
        {
            scene = owner.world is null ? null : owner.persistent ? owner.world.Scenes.PersistentScene : owner.world.Scenes.ActiveScene;
            scene?.AddRoot(owner);
        }
        owner.SetWorldTree(newWorld, scene);

        if (worldPositionStays)
        {
            // Must follow the attach, because these setters convert through the new parent.
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent scale of 2 gives local 3; under 0, Div leaves it at 6.
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
        // Activation comes last, so it finds the new parent, scene and placement already set.
        if (newWorld is not null)
        {
            if (wasTemplate) newWorld.Activate(owner);
            else newWorld.RefreshActivation(owner);
        }
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    internal void AttachTo(Transform newParent, int index)
    {
        parent = newParent;
        // An index of -1, or one at or past the end, appends.
        if (index < 0 || index >= newParent.children.Count) newParent.children.Add(this);
        else newParent.children.Insert(index, this);
        MarkDirty();
    }

    internal void DetachFromParent()
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent = null;
        MarkDirty();
    }

    /// <summary>
    /// Position among the parent's children, else among the scene's roots, else 0 when there is
    /// neither.
    /// </summary>
    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? GameObject.scene?.IndexOfRoot(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        var list = parent.children;
        list.Remove(this);
        // Clamped after the removal: in a list of four, int.MaxValue becomes 3, the end of the
        // remaining three.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Each name is matched against direct children only, and the first match is final: if two
        // children are named A and only the second holds B, "A/B" gives null.
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    public void DetachChildren()
    {
        while (children.Count > 0) children[^1].SetParent(null, true);
    }

    // --- Matrices ------------------------------------------------------------------------------

    private void MarkDirty()
    {
        // Raised before the early return, so two writes with no read between them still add two.
        Version++;
        if (dirty) return;   // a dirty transform's whole subtree is already dirty
        dirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    private void MarkDirtyFromParent()
    {
        Version++;
        if (dirty) return;
        dirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    private void Rebuild()
    {
        if (!dirty) return;
        // Vectors multiply from the left, so scale applies first: with scale 2 and position
        // (5,0,0), point (1,0,0) lands at (7,0,0).
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent is null)
        {
            world = local;
            worldRotation = localRotation;
        }
        else
        {
            // Reading the parent cleans it first, so a clean transform has only clean ancestors;
            // the early return in MarkDirty relies on that.
            world = local * parent.LocalToWorld;
            worldRotation = parent.Rotation * localRotation;
        }
        dirty = false;
    }

    /// <summary>
    /// Copies placement only; parent and children stay as they are.
    /// </summary>
    internal void CopyLocalFrom(Transform src)
    {
        localPosition = src.localPosition;
        localRotation = src.localRotation;
        localScale = src.localScale;
        MarkDirty();
    }

    public override string ToString() => GameObject.Name;
}
