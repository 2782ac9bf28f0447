using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>Where interface elements sit in canvas units, and moving them there.</summary>
internal static class UiPlacement
{
    /// <summary>The element's pivot in canvas units.</summary>
    public static Vector2 CanvasPositionOf(RectLayout element) => Vector2.Transform(Vector2.Zero, element.CanvasMatrix);

    /// <summary>Shifts the element so that its pivot lands on a canvas point; its depth is kept.</summary>
    public static void MoveTo(RectLayout element, Vector2 canvasPoint)
    {
        var current = CanvasPositionOf(element);
        var parent = element.ParentLayout;
        var delta = parent is null
            ? canvasPoint - current
            : Vector2.Transform(canvasPoint, parent.InverseCanvasMatrix) - Vector2.Transform(current, parent.InverseCanvasMatrix);
        element.AnchoredPosition += delta;
    }
}
