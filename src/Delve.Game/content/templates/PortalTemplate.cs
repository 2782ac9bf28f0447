using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The gate at each map's exit: a stone ring, shut by a dim seal while the map has monsters, filled with a
/// bright swirl once the map is cleared and the bridge lights up. The generator moves it to the first
/// bridge cell of every new map; the ring stands on that cell's centre.
/// </summary>
public static class PortalTemplate
{
    public const string Path = "World/Portal";

    public const string RingSprite = "tiles/portal_ring";
    public const string ShutSprite = "tiles/portal_shut";
    public const string OpenSprite = "tiles/portal_open";

    /// <summary>The ring's picture in world units (its feet at the cell centre).</summary>
    public static readonly Vector2 RingSize = new(96f, 128f);
    /// <summary>A cell's centre lies half a cell above its world position.</summary>
    private static readonly Vector3 OnCellCentre = new(0f, 16f, 0f);

    public static GameObject Build(World world)
    {
        var root = GameObject.CreateTemplate("Portal");
        var portal = root.AddComponent<PortalObject>();
        var gate = new GameObject("Gate", root.Transform).Transform;
        portal.gate = gate;
        var feet = new GameObject("Feet", gate).Transform;
        feet.LocalPosition = OnCellCentre;

        // The ring's inside: the seal and the swirl fill the same opening, behind the ring's stones.
        var shut = WorldPicture.Add(feet, "Shut", ShutSprite, RingSize, Vector3.Zero, WorldPicture.StandingOrder - 1);
        var open = WorldPicture.Add(feet, "Open", OpenSprite, RingSize, Vector3.Zero, WorldPicture.StandingOrder - 1, additive: true);
        var ring = WorldPicture.Add(feet, "Ring", RingSprite, RingSize, Vector3.Zero);
        portal.sprites.AddRange([ring, shut, open]);
        portal.closedLook = shut.GameObject;
        portal.openLook = open.GameObject;
        return root;
    }
}
