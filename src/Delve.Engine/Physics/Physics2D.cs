using System.Numerics;

namespace Delve.Engine;

/// <summary>The running world's 2D contacts, for game code.</summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    private static Physics2DWorld S => World.Current.Physics2D;

    public static bool QueriesHitTriggers { get => S.QueriesHitTriggers; set => S.QueriesHitTriggers = value; }

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => S.IgnoreLayerCollision(layerA, layerB, ignore);
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => S.GetIgnoreLayerCollision(layerA, layerB);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => S.OverlapPoint(point, layerMask);
    public static Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = AllLayers) => S.OverlapCircle(centre, radius, layerMask);

    /// <summary>Clears the list, fills it with every collider overlapping the circle, and returns how many.</summary>
    public static int OverlapCircleAll(Vector2 centre, float radius, List<Collider2D> results, int layerMask = AllLayers) =>
        S.OverlapCircleAll(centre, radius, results, layerMask);
}
