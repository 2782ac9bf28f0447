using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Shrinks content on screens squarer than 1.6 : 1 (height to width), so it still fits; taller screens keep
/// scale 1.
/// </summary>
[UpdateOrder(UpdateOrders.Screens)]
public sealed class UIScreenFilter : Component
{
    /// <summary>The last ratio applied.</summary>
    public float oldScreen = 1f;

    protected override void Update()
    {
        var screen = World.Current.Input.ScreenSize;
        // A minimised window has no size: keep the last scale.
        if (!(screen.X > 0f && screen.Y > 0f)) return;
        float a = screen.Y / screen.X / 1.6f;
        if (a == oldScreen) return;
        oldScreen = a;
        float s = MathX.Clamp(a * a, 0.1f, 1f);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
