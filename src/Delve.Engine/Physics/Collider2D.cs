using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// A 2D area attached to a scene object: a trigger area, or a solid body when not a trigger. Physics
/// only reports contacts; game code moves bodies through their transforms. The world outline is the
/// local outline under the object's transform, cached until the transform or the outline changes.
/// A collider takes part only while it is enabled and its object is active.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 offset;

    // Run-time state: a clone starts unregistered, with a fresh id and no cached outline.
    [NotCloned] internal int id;
    [NotCloned] internal bool registered;
    [NotCloned] internal int pairCount;
    [NotCloned] internal Physics2DWorld? physics;
    [NotCloned] internal Vector2 velocity;
    /// <summary>Set at a step when this trigger moved further than its own size: it is tested along its path.</summary>
    [NotCloned] internal bool swept;
    /// <summary>The path of a swept trigger at this step (zero otherwise).</summary>
    [NotCloned] internal Vector2 sweepMotion;
    /// <summary>The outline's bounds at this step, grown over the path when swept.</summary>
    [NotCloned] internal Bounds2D stepBounds;
    [NotCloned] private Vector2 stepOrigin;
    [NotCloned] private bool stepped;
    [NotCloned] private Shape2D? shape;
    [NotCloned] private bool shapeValid;
    [NotCloned] private int shapeVersion;

    /// <summary>A trigger reports enter and exit; two solid bodies report a collision.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Local displacement of the outline from the object's origin.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; ShapeChanged(); }
    }

    /// <summary>The world outline's axis-aligned bounds.</summary>
    public Bounds2D Bounds => Shape.Bounds;

    public bool OverlapPoint(Vector2 point) => Shape.Contains(point);

    /// <summary>Whether the two outlines overlap now, whatever their layers or enabled flags.</summary>
    public bool Overlaps(Collider2D other) => Overlap2D.Overlaps(Shape, other.Shape);

    internal Shape2D Shape
    {
        get
        {
            Refresh();
            return shape!;
        }
    }

    /// <summary>The outline as of the last refresh, for the step that has just refreshed it.</summary>
    internal Shape2D CachedShape => shape!;

    internal void Refresh()
    {
        var t = Transform;
        if (shapeValid && t.Version == shapeVersion) return;
        shape ??= new Shape2D();
        Build(shape, t.LocalToWorld, t.LossyScale);
        shapeVersion = t.Version;
        shapeValid = true;
    }

    /// <summary>Refreshes the outline and measures how far game code moved the body since the last step.</summary>
    internal void BeginStep(float deltaTime)
    {
        Refresh();
        var origin = shape!.Origin;
        var motion = stepped ? origin - stepOrigin : Vector2.Zero;
        velocity = deltaTime > 0f ? motion / deltaTime : Vector2.Zero;
        stepOrigin = origin;
        stepped = true;
        var bounds = shape.Bounds;
        // A fast shot in a slow frame could jump clean over a monster: a trigger that moved further than its
        // own half size is tested along the way it came.
        float halfSize = MathF.Min(bounds.Extents.X, bounds.Extents.Y);
        swept = IsTrigger && motion.LengthSquared() > halfSize * halfSize;
        sweepMotion = swept ? motion : Vector2.Zero;
        stepBounds = swept
            ? new Bounds2D(Vector2.Min(bounds.Min, bounds.Min - motion), Vector2.Max(bounds.Max, bounds.Max - motion))
            : bounds;
    }

    internal void ForgetMotion() => stepped = false;

    private protected abstract void Build(Shape2D into, in Matrix4x4 localToWorld, Vector3 lossyScale);

    private protected void ShapeChanged() => shapeValid = false;

    protected internal sealed override void OnEnable()
    {
        // The outline's storage comes with the collider, in the frame that made it, not in the next step.
        shape ??= new Shape2D();
        gameObject.world?.Physics2D.Register(this);
    }

    protected internal sealed override void OnDisable() => physics?.Unregister(this);
}
