using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public partial class TileMapObject
{
    /// <summary>Obstacles placed on one map at most.</summary>
    public const int MaxObstacles = 21;
    /// <summary>A monster re-placed for the hero's arrival lands more than this far from the hero.</summary>
    public const float MonsterClearance = 500f;

    private static readonly Vector3Int[] ObstacleDirections = [new(1, 0, 0), new(-1, 0, 0), new(0, 1, 0), new(0, -1, 0)];

    /// <summary>
    /// The map's contents: fire hazards, then a boss, or monsters and a box, then edge obstacles.
    /// Whatever the chapter has not configured (no monsters, no box, no obstacle templates) is skipped.
    /// </summary>
    private void PlaceContents(bool bossMap, GameObject? bossTemplate, Vector3Int exitCell, bool hard, Tile? way)
    {
        if (hard && loadCnt >= 1)
        {
            int fires = Rng.Range(0, 6);
            for (int i = 0; i < fires; i++) AddFire();
        }

        if (bossMap)
        {
            if (bossTemplate is not null) AddBoss(bossTemplate, grid!.CellToWorld(exitCell));
            return;
        }

        if (loadCnt >= 1)
        {
            int n = hard
                ? Math.Min(12, MathX.RoundToInt(Rng.Range(4, 6) + 0.2f * loadCnt))
                : Math.Min(9, MathX.RoundToInt(Rng.Range(3, 5) + 0.2f * loadCnt));
            if (currentSet!.bossStage)
            {
                AddMonster(grid!.CellToWorld(exitCell), true);
                if (Rng.Range(0, 100) <= 19) AddBox();
            }
            else
            {
                for (int i = 0; i < n; i++) AddMonster(Vector3.Zero, false);
                if (Rng.Range(0, 2) == 1) AddBox();
            }
        }

        int attempts = Rng.Range(0, 40);
        if (hard) attempts = 0;
        if (obstacles.Length == 0) return;
        var into = (loadCnt & 1) == 1 ? obstacleB : obstacleA;
        int placed = 0;
        for (int i = 0; i < attempts && placed < MaxObstacles; i++)
        {
            var o = AddObstacle(Rng.Range(0, obstacles.Length), Vector3Int.Zero, way, nextEndPoint);
            if (o is null) continue;
            into.Add(o);
            placed++;
        }
    }

    /// <summary>A monster of the chapter's configuration for this map, at a random walkable point or at pos.</summary>
    public void AddMonster(Vector3 pos, bool forcePos)
    {
        var template = currentSet?.monsterConfig?.GetMonster(loadCnt);
        if (template is null) return;
        var monster = Instantiate(template, monsterParent.Alive() ? monsterParent!.Transform : null);
        monster.GameObject.SetActive(true);
        Teleport(monster.GameObject, RandomWalkAblePoint());
        if (forcePos) Teleport(monster.GameObject, pos);
    }

    public void AddBoss(GameObject template, Vector3 pos)
    {
        var boss = Instantiate(template, monsterParent.Alive() ? monsterParent!.Transform : null);
        boss.SetActive(true);
        Teleport(boss, pos);
    }

    public void AddBox() => SpawnBesideTemplate(box);

    public void AddFire() => SpawnBesideTemplate(fire);

    /// <summary>A copy of a hidden template, under the template's own parent, at a random walkable point.</summary>
    private void SpawnBesideTemplate(MonsterMovement? template)
    {
        if (!template.Alive()) return;
        var copy = Instantiate(template!, template!.Transform.Parent);
        copy.GameObject.SetActive(true);
        Teleport(copy.GameObject, RandomWalkAblePoint());
    }

    /// <summary>
    /// An obstacle beside a random walkable cell below the exit row, on the first free side (right, left,
    /// up, down) that has neither a walk tile nor a ground tile; it gets a floor tile of its own.
    /// Returns null when that cell has no free side. offSet is not used.
    /// </summary>
    public Obstacle? AddObstacle(int index, Vector3Int offSet, Tile? tile, Vector3Int nextPoint)
    {
        if (walkAblePoint.Length == 0) return null;
        var c = grid!.WorldToCell(RandomWalkAblePoint());
        if (c.X >= nextPoint.X || c.Y >= nextPoint.Y) return null;
        var ground = tileMaps[GroundLayers((loadCnt & 1) == 1).plain];
        for (int i = 0; i < ObstacleDirections.Length; i++)
        {
            var cell = c + ObstacleDirections[i];
            if (WalkLayer.HasTile(cell) || ground.HasTile(cell)) continue;
            var template = obstacles[index];
            var copy = Instantiate(template, template.Transform.Parent);
            copy.GameObject.SetActive(true);
            copy.Transform.Position = CellCentreWorld(cell);
            ground.SetTile(cell, tile);
            return copy;
        }
        return null;
    }

    /// <summary>Moves a monster of the new map to a spawn point more than 500 units from the hero, if there is one.</summary>
    public void UpdateMonsterPos(MonsterMovement monster)
    {
        int count = walkAblePoint.Length;
        if (!unit.Alive() || count == 0) return;
        var h = unit!.Transform.Position;
        int s = Rng.Range(0, count);
        for (int i = 0; i < count; i++)
        {
            var p = walkAblePoint[(s + i) % count];
            if (Vector3.Distance(p, h) > MonsterClearance)
            {
                Teleport(monster.GameObject, p);
                return;
            }
        }
    }

    /// <summary>The walkable point nearest to start (the first of equals), or start when none is within 9999 units.</summary>
    public Vector3 GetNearTilePos(Vector3 start)
    {
        if (walkAblePoint is null || walkAblePoint.Length == 0) return start;
        float best = 9999f;
        var found = start;
        for (int i = 0; i < walkAblePoint.Length; i++)
        {
            float d = Vector3.Distance(walkAblePoint[i], start);
            if (d < best)
            {
                best = d;
                found = walkAblePoint[i];
            }
        }
        return found;
    }

    private Vector3 RandomWalkAblePoint() => walkAblePoint[Rng.Range(0, walkAblePoint.Length)];

    private static void Teleport(GameObject body, Vector3 pos)
    {
        body.Transform.Position = pos;
        AcceptTeleport(body);
    }
}
