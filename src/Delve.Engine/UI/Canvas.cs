using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// Root of a screen of UI. Canvas units are reference pixels, origin at the bottom-left of the canvas area,
/// y up. The canvas area is the reference resolution scaled by <see cref="ScaleFactor"/> and centred on the
/// screen; the rest of the screen is letterbox.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Portrait phone layout every screen of the game is authored at.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    private Vector2 referenceResolution = DefaultReferenceResolution;
    private int sortingOrder;
    [NotCloned] internal int registrationOrder;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A reference resolution needs a positive size");
            referenceResolution = value;
            GetComponent<RectLayout>()?.MarkChanged();
        }
    }

    /// <summary>Higher orders draw above lower ones and take pointers first.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            if (liveEnabled) Registry?.MarkUnsorted();
        }
    }

    /// <summary>The root layout rectangle: the whole reference area. Made on first use, so templates have one too.</summary>
    public RectLayout Root => GetComponent<RectLayout>() ?? gameObject.AddComponent<RectLayout>();

    public Vector2 ScreenSize => gameObject.World?.Input.ScreenSize ?? referenceResolution;

    public float ScaleFactor => ComputeScaleFactor(ScreenSize, referenceResolution);

    /// <summary>
    /// The one scaling rule: match the limiting side, so the whole reference area is always visible.
    /// A screen at least as tall as the reference shape scales by width (bands above and below);
    /// a wider screen scales by height (bands left and right).
    /// </summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference)
    {
        bool tallEnough = screen.Y * reference.X >= reference.Y * screen.X;
        float scale = tallEnough ? screen.X / reference.X : screen.Y / reference.Y;
        // A minimised window has no size; keep the inverse finite.
        return scale > 1e-6f && float.IsFinite(scale) ? scale : 1e-6f;
    }

    /// <summary>Screen pixels (origin top-left, y down) to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var (scale, bottomLeft) = Placement();
        return new Vector2(screen.X - bottomLeft.X, bottomLeft.Y - screen.Y) / scale;
    }

    /// <summary>Canvas units to screen pixels; the inverse of <see cref="ScreenToCanvas"/>.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => Vector2.Transform(canvas, CanvasToScreenMatrix);

    /// <summary>For the host: compose an element's canvas matrix with this to draw it in screen pixels.</summary>
    public Matrix3x2 CanvasToScreenMatrix
    {
        get
        {
            var (scale, bottomLeft) = Placement();
            return new Matrix3x2(scale, 0f, 0f, -scale, bottomLeft.X, bottomLeft.Y);
        }
    }

    /// <summary>The scale and the screen pixel of the canvas area's bottom-left corner.</summary>
    private (float scale, Vector2 bottomLeft) Placement()
    {
        var screen = ScreenSize;
        float scale = ComputeScaleFactor(screen, referenceResolution);
        var area = referenceResolution * scale;
        return (scale, new Vector2((screen.X - area.X) * 0.5f, (screen.Y + area.Y) * 0.5f));
    }

    private CanvasRegistry? Registry => gameObject.World is { } w ? CanvasRegistry.Of(w) : null;

    protected internal override void Awake()
    {
        // The rectangle may have been added before the canvas and measured itself as a plain element.
        Root.ResetParentLookup();
    }

    protected internal override void OnEnable() => Registry?.Add(this);

    protected internal override void OnDisable() => Registry?.Remove(this);
}
