using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Keeps a floating text's label over a point of the world: its object stands where the text was asked
/// for, and every frame, once the camera has moved, the label's box is put where that point (raised as
/// the text floats up) shows on the screen.
/// </summary>
[UpdateOrder(UpdateOrders.Screens)]
public sealed class WorldTextAnchor : Component
{
    /// <summary>The label's box, anchored at the bottom-left corner of its canvas.</summary>
    public RectLayout? box;
    public Canvas? canvas;
    /// <summary>World units above the point where it starts.</summary>
    public float lift = 40f;
    /// <summary>World units it floats up per second.</summary>
    public float rise = 60f;

    [NotCloned] private float age;

    protected override void LateUpdate()
    {
        age += Time.DeltaTime;
        var camera = Camera.Main;
        if (box is null || canvas is null || camera is null) return;
        var at = Transform.Position + new Vector3(0f, lift + rise * age, 0f);
        box.AnchoredPosition = canvas.ScreenToCanvas(camera.WorldToScreenPoint(at));
    }
}
