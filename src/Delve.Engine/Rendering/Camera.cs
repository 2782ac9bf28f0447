using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// An orthographic view of the world. The object's position is the centre of the view; its rotation and
/// scale are ignored (the game never tilts or zooms the camera through its transform). The host sets the
/// pixel size of the window and draws what the view covers.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float orthographicSize = 640f;
    private int pixelWidth = 540;
    private int pixelHeight = 960;

    /// <summary>Half the visible height in world units (640 shows about 720 units across a 9:16 window).</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "The view needs a height above 0");
            orthographicSize = value;
        }
    }

    public Color BackgroundColor = Color.Black;

    /// <summary>Width of the drawing surface in pixels, set by the host.</summary>
    public int PixelWidth
    {
        get => pixelWidth;
        set => pixelWidth = Math.Max(1, value);
    }

    /// <summary>Height of the drawing surface in pixels, set by the host.</summary>
    public int PixelHeight
    {
        get => pixelHeight;
        set => pixelHeight = Math.Max(1, value);
    }

    /// <summary>Width over height of the drawing surface.</summary>
    public float Aspect => pixelWidth / (float)pixelHeight;

    /// <summary>The first enabled camera tagged "MainCamera" in the running world, or null.</summary>
    public static Camera? Main => World.CurrentOrNull is { } w ? CameraRegistry.For(w).Main : null;

    /// <summary>The part of the world the view covers.</summary>
    public WorldRect ViewBounds
    {
        get
        {
            var c = Transform.Position;
            float halfH = orthographicSize, halfW = orthographicSize * Aspect;
            return new WorldRect(c.X - halfW, c.Y - halfH, halfW * 2f, halfH * 2f);
        }
    }

    /// <summary>World units per screen pixel (the same across and down).</summary>
    public float UnitsPerPixel => orthographicSize * 2f / pixelHeight;

    /// <summary>Screen pixels of a world point: origin at the top left, y down. The point's z is ignored.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var view = ViewBounds;
        float k = 1f / UnitsPerPixel;
        return new Vector2((world.X - view.MinX) * k, (view.MaxY - world.Y) * k);
    }

    /// <summary>The world point under a screen pixel, on the plane z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var view = ViewBounds;
        float k = UnitsPerPixel;
        return new Vector3(view.MinX + screen.X * k, view.MaxY - screen.Y * k, 0f);
    }

    protected internal override void OnEnable() => CameraRegistry.For(GameObject.World!).Add(this);

    protected internal override void OnDisable() => CameraRegistry.For(GameObject.World!).Remove(this);
}
