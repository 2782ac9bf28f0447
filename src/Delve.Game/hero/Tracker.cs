using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>An orbiting follow point: turns at 300 degrees a second and reverses on every tap of the screen.</summary>
[UpdateOrder(UpdateOrders.Followers)]
public sealed class Tracker : Component
{
    private const float TurnSpeed = 300f;

    public bool isLeft;

    protected override void Update()
    {
        if (PrimaryPointerWentDown()) isLeft = !isLeft;
        float turn = TurnSpeed * Time.DeltaTime;
        Transform.Rotate(new Vector3(0f, 0f, isLeft ? turn : -turn));
    }

    /// <summary>The mouse button or the first finger touched down this frame.</summary>
    private static bool PrimaryPointerWentDown() => Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began;
}
