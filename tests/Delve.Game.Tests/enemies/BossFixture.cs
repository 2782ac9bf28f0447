using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>A hero on open ground with the effect manager, and the rigged bosses of the boss tool to set down beside it.</summary>
internal sealed class BossFixture : IDisposable
{
    public readonly MonsterFixture M = new();

    public UnitObject Hero => M.Hero.Hero;

    public BossObject Spawn(string name, Vector3 at)
    {
        var boss = Templates.Spawn(BossRigs.ToolFolder + name).GetComponent<BossObject>()!;
        boss.Transform.Position = at;
        Step();
        return boss;
    }

    /// <summary>A bare boss without a rig: only its skills, for the choice and the casting rules.</summary>
    public static BossObject Bare(params int[] weights)
    {
        var go = new GameObject("Bare");
        return go.AddComponent<BossObject>(b =>
        {
            foreach (int w in weights) b.skillData.Add(new BossObject.SkillData { skillName = "w" + w, weight = w, animationTime = 0.5f, minCoolTime = 0.5f, maxCoolTime = 0.5f });
            b.coolTime = 1f;
            b.status.moveType = BossObject.MoveType.xyMove;
        });
    }

    public void Step(int frames = 1, float dt = GameTestWorld.Frame) => M.Hero.Step(frames, dt);

    public void Dispose() => M.Dispose();
}
