using Delve.Engine;

namespace Delve.Game;

public sealed partial class UnitObject
{
    /// <summary>How long the camera drifts towards the cleared exit before it follows the hero again.</summary>
    public const float ClearDriftTime = 1f;
    /// <summary>Protection the hero keeps while the chapter clear plays.</summary>
    public const float ChapterClearProtection = 3f;

    /// <summary>
    /// Map clear and the step onto the next map. Returns whether the camera drifts to the portal this frame
    /// (then it does not follow the anchor). With no portal clearing, the drift time is reset.
    /// </summary>
    private bool CheckClear(float dt)
    {
        var portal = PortalObject.Instance;
        bool crossing = portal is not null && portal.clearState;
        // A map counts as cleared only while the hero is on it: during the crossing the list is the new
        // map's, and with no monsters configured it is empty before the hero has arrived. A rigged boss,
        // asleep or fighting, holds its map as a monster does.
        if (!crossing && MonsterMovement.MONSTER_LIST.Count == 0 && !BossObject.HoldsStage && InGameUIManager.instance is { } hud)
        {
            if (hud.isLastStage)
            {
                damagePowerTime = ChapterClearProtection;
                hud.StartStageClear();
                Enabled = false;
                return false;
            }
            portal?.Clear();
        }

        if (portal is null || !portal.clearState)
        {
            clearCoolTime = ClearDriftTime;
            return false;
        }

        if (MapData.Instance is { } data && data.IsWalkAble(Transform.Position)) EnterNextMap(portal);
        if (clearCoolTime <= 0f) return false;
        clearCoolTime -= dt;
        var rig = CameraRig;
        if (rig is not null) rig.LocalPosition += (portal.clearPos - rig.LocalPosition) * (dt * 0.5f);
        return true;
    }

    /// <summary>The hero is on the new map: its monsters wake away from the hero, and the bridge behind goes.</summary>
    private static void EnterNextMap(PortalObject portal)
    {
        CameraShake.StartShakeCameraWhenNextMap();
        var map = TileMapObject.Instance;
        var monsters = MonsterMovement.MONSTER_LIST;
        for (int i = 0; i < monsters.Count; i++)
        {
            var m = monsters[i];
            if (!m.Alive() || m.isBoss) continue;
            map?.UpdateMonsterPos(m);
            m.GameObject.SetActive(true);
        }
        map?.ClearWay();
        portal.EndClear();
    }
}
