using System.Numerics;

namespace Delve.Engine;

/// <summary>The running world's 3D box cast, for game code.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    private static Physics3DWorld S => World.Current.Physics;

    /// <inheritdoc cref="Physics3DWorld.BoxCast(Vector3, Vector3, Vector3, out RaycastHit3D, float, int)"/>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit3D hit,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        S.BoxCast(center, halfExtents, direction, out hit, maxDistance, layerMask);

    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        S.BoxCast(center, halfExtents, direction, maxDistance, layerMask);
}
