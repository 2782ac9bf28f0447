using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// The layout rectangle of a UI element. Its size is the parent's size times the anchored span plus
/// <see cref="SizeDelta"/>; its pivot sits at the anchor reference point (the anchors interpolated by the
/// pivot) moved by <see cref="Transform.LocalPosition"/>. Scale and z rotation of the transform apply around
/// the pivot, so tweens of position, scale and rotation move the element.
/// Local rect space has the pivot at its origin, x right and y up, in the element's own units.
/// </summary>
public sealed class RectLayout : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    private bool clipsContent;

    // Cache: rebuilt when this transform, a layout field, or the parent's rectangle or matrix changed.
    [NotCloned] private bool built;
    [NotCloned] private int layoutVersion;
    [NotCloned] private int builtLayoutVersion;
    [NotCloned] private int builtTransformVersion;
    [NotCloned] private int builtParentRevision;
    [NotCloned] private RectLayout? builtParent;
    [NotCloned] private int revision;
    [NotCloned] private RectF rect;
    [NotCloned] private Matrix3x2 localMatrix;
    [NotCloned] private Matrix3x2 canvasMatrix;
    [NotCloned] private Matrix3x2 inverseCanvasMatrix;
    [NotCloned] private bool invertible;

    // Who the parent rectangle is; looked up again when the transform's parent changes.
    [NotCloned] private bool parentResolved;
    [NotCloned] private Transform? resolvedParentTransform;
    [NotCloned] private RectLayout? parentLayout;
    [NotCloned] private Canvas? ownCanvas;

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }
    /// <summary>Size minus the anchored span of the parent (with point anchors, simply the size).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>Descendants draw and take pointers only inside this rectangle (a scroll view's viewport).</summary>
    public bool ClipsContent { get => clipsContent; set => clipsContent = value; }

    /// <summary>Offset of the pivot from the anchor reference point: the transform's local x and y.</summary>
    public Vector2 AnchoredPosition
    {
        get { var p = Transform.LocalPosition; return new Vector2(p.X, p.Y); }
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>The rectangle in local rect space (around the pivot).</summary>
    public RectF Rect { get { Refresh(); return rect; } }

    /// <summary>Local rect space to the parent's local rect space.</summary>
    public Matrix3x2 LocalMatrix { get { Refresh(); return localMatrix; } }

    /// <summary>Local rect space to canvas units, composed down the tree.</summary>
    public Matrix3x2 CanvasMatrix { get { Refresh(); return canvasMatrix; } }

    /// <summary>Canvas units to local rect space (meaningless when the element is scaled to nothing).</summary>
    public Matrix3x2 InverseCanvasMatrix { get { Refresh(); return inverseCanvasMatrix; } }

    /// <summary>Bumped whenever the rectangle or a matrix is rebuilt; children compare against it.</summary>
    public int Revision { get { Refresh(); return revision; } }

    /// <summary>The parent element's layout, or null for a canvas root or a free-standing element.</summary>
    public RectLayout? ParentLayout { get { ResolveParent(); return parentLayout; } }

    /// <summary>Fills four corners in canvas units: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed", nameof(corners));
        Refresh();
        corners[0] = Vector2.Transform(new Vector2(rect.X, rect.Y), canvasMatrix);
        corners[1] = Vector2.Transform(new Vector2(rect.X, rect.YMax), canvasMatrix);
        corners[2] = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), canvasMatrix);
        corners[3] = Vector2.Transform(new Vector2(rect.XMax, rect.Y), canvasMatrix);
    }

    /// <summary>Exact for rotated and scaled elements: the point is taken back into local rect space.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        Refresh();
        return invertible && rect.Contains(Vector2.Transform(canvasPoint, inverseCanvasMatrix));
    }

    /// <summary>A canvas point in this element's local rect space.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, InverseCanvasMatrix);

    /// <summary>Anchors at the parent's corners with no inset: the element fills its parent.</summary>
    public void SetAnchorsStretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        MarkChanged();
    }

    /// <summary>Sets the size delta so the rectangle has this size under the current anchors.</summary>
    public void SetSize(float width, float height) => SizeDelta = new Vector2(width, height) - AnchoredSpan();

    /// <summary>Sets one side of the size: axis 0 is width, 1 is height.</summary>
    public void SetSizeAlongAxis(int axis, float size)
    {
        var span = AnchoredSpan();
        var d = sizeDelta;
        if (axis == 0) d.X = size - span.X; else d.Y = size - span.Y;
        SizeDelta = d;
    }

    private Vector2 AnchoredSpan()
    {
        ResolveParent();
        var parentSize = parentLayout is not null ? parentLayout.Rect.Size : Vector2.Zero;
        return parentSize * (anchorMax - anchorMin);
    }

    /// <summary>A layout field of this element (or its canvas) changed.</summary>
    internal void MarkChanged() => layoutVersion++;

    internal void ResetParentLookup()
    {
        parentResolved = false;
        layoutVersion++;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        layoutVersion++;
    }

    protected internal override void Awake()
    {
        // Children made before this rectangle was added looked for a parent rectangle and found none.
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.GetComponent<RectLayout>()?.ResetParentLookup();
    }

    private void ResolveParent()
    {
        var parentTransform = Transform.parent;
        if (parentResolved && parentTransform == resolvedParentTransform
            && (parentLayout is null || !parentLayout.destroyed) && (ownCanvas is null || !ownCanvas.destroyed))
            return;
        parentResolved = true;
        resolvedParentTransform = parentTransform;
        ownCanvas = gameObject.GetComponent<Canvas>();
        var parentObject = ownCanvas is null ? parentTransform?.GameObject : null;
        parentLayout = parentObject?.GetComponent<RectLayout>() ?? parentObject?.GetComponent<Canvas>()?.Root;
    }

    private void Refresh()
    {
        ResolveParent();
        var parent = parentLayout;
        int parentRevision = 0;
        if (parent is not null) { parent.Refresh(); parentRevision = parent.revision; }
        int transformVersion = Transform.Version;
        if (built && transformVersion == builtTransformVersion && layoutVersion == builtLayoutVersion
            && parent == builtParent && parentRevision == builtParentRevision)
            return;

        if (ownCanvas is not null) BuildCanvasRoot(ownCanvas.ReferenceResolution);
        else BuildElement(parent);

        invertible = Matrix3x2.Invert(canvasMatrix, out inverseCanvasMatrix);
        built = true;
        builtTransformVersion = transformVersion;
        builtLayoutVersion = layoutVersion;
        builtParent = parent;
        builtParentRevision = parentRevision;
        revision++;
    }

    // The canvas root is the reference area itself, wherever the canvas object sits.
    private void BuildCanvasRoot(Vector2 reference)
    {
        rect = new RectF(-pivot.X * reference.X, -pivot.Y * reference.Y, reference.X, reference.Y);
        localMatrix = Matrix3x2.CreateTranslation(pivot * reference);
        canvasMatrix = localMatrix;
    }

    private void BuildElement(RectLayout? parent)
    {
        // A free-standing element measures against an empty rectangle at the origin.
        var parentRect = parent is not null ? parent.rect : default;
        var size = parentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        rect = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

        var reference = parentRect.Min + parentRect.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);
        var t = Transform;
        var scale = t.LocalScale;
        var r = Matrix4x4.CreateFromQuaternion(t.LocalRotation);
        var offset = reference + AnchoredPosition;
        // Scale, then the rotation seen from the front, then the move to the anchored spot.
        localMatrix = new Matrix3x2(r.M11 * scale.X, r.M12 * scale.X, r.M21 * scale.Y, r.M22 * scale.Y, offset.X, offset.Y);
        canvasMatrix = parent is not null ? localMatrix * parent.canvasMatrix : localMatrix;
    }
}
