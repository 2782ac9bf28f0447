using Delve.Engine;

namespace Delve.Game;

/// <summary>What the boss bar shows of a boss, whichever kind of boss it is.</summary>
public interface IBossHealth
{
    float GetHPRatio();
    string GetHPByString();
    string GetBossNameByString();
    /// <summary>The hit points as a number, so a bar rewrites its figure only when they change.</summary>
    float CurrentHp { get; }
}

/// <summary>The boss the boss bars follow: the awake cave boss, else the first stage boss with a rig that fights.</summary>
public static class BossHealth
{
    public static IBossHealth? Current
    {
        get
        {
            var cave = MonsterMovement.CurrentBoss;
            if (cave.Alive()) return cave!.status;
            return BossObject.Current?.status;
        }
    }
}
