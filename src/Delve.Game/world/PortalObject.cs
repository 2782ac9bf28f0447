using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The gate at the exit of the current map. Once the map is cleared it asks for the next map, then lights
/// the bridge to it one tile at a time, in the order the tiles were painted. It stays clearing until the
/// hero stands on the new map (the hero's map check ends the cycle).
/// </summary>
[UpdateOrder(UpdateOrders.World)]
public sealed class PortalObject : Component
{
    /// <summary>Alpha a bridge tile gains per second while it is revealed.</summary>
    public const float RevealSpeed = 10f;

    /// <summary>The running world's portal.</summary>
    public static PortalObject? Instance => WorldServices.Find<PortalObject>();

    public List<SpriteRenderer> sprites = new();
    public bool clearState;
    public float clearTime;
    /// <summary>Where the portal stood when its map was cleared; the camera drifts there.</summary>
    public Vector3 clearPos;
    public int wayTileIndex;
    /// <summary>The gate picture; it stays at the cleared exit while the hero crosses, open.</summary>
    public Transform? gate;
    /// <summary>Shown while the gate is open (its map cleared, the bridge up).</summary>
    public GameObject? openLook;
    /// <summary>Shown while the gate is shut.</summary>
    public GameObject? closedLook;

    protected override void Awake()
    {
        WorldServices.Serve(this);
        ShowOpen(false);
    }

    protected override void OnDestroy() => WorldServices.Retire(this);

    /// <summary>The current map is cleared: the stage reward, the next map, then the bridge reveal. Later calls wait for the hero.</summary>
    public void Clear()
    {
        if (clearState) return;
        // The stage flow offers the stage reward.
        InGameUIManager.instance?.ClearEachStage();
        clearState = true;
        clearTime = 0f;
        clearPos = Transform.Position;
        wayTileIndex = 0;
        TileMapObject.Instance?.Reload();
        // The generator has moved the portal to the new exit; the open gate stays where the hero leaves.
        if (gate is not null) gate.Position = clearPos;
        ShowOpen(true);
    }

    /// <summary>The hero has stepped onto the new map: the gate shuts at the new map's exit.</summary>
    public void EndClear()
    {
        clearState = false;
        if (gate is not null) gate.LocalPosition = Vector3.Zero;
        ShowOpen(false);
    }

    protected override void Update()
    {
        if (!clearState) return;
        var map = TileMapObject.Instance;
        var way = map?.wayTileMap;
        if (map is null || way is null || wayTileIndex >= map.wayTilePosOld.Count) return;
        clearTime += RevealSpeed * Time.DeltaTime;
        var cell = map.wayTilePosOld[wayTileIndex];
        way.SetTileFlags(cell, TileFlags.None);
        way.SetColor(cell, new Color(1f, 1f, 1f, MathX.Clamp(clearTime, 0f, 1f)));
        if (clearTime >= 1f)
        {
            clearTime = 0f;
            wayTileIndex++;
        }
    }

    private void ShowOpen(bool open)
    {
        openLook?.SetActive(open);
        closedLook?.SetActive(!open);
    }
}
