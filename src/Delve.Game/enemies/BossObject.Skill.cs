/*
 * Holds what one boss skill does while the boss acts it out. The boss calls Init on each entry
 * from its Start, and StartSkill when a skill is picked. UpdateSkill then runs each acting frame
 * until the action time is used up, and EndSkill follows in that last frame. Tuning numbers come
 * from a keyed table built in Init.
 */
using System.Numerics;
using Delve.Engine;
using static Delve.Game.MonsterMovement;

namespace Delve.Game;

public partial class BossObject
{
    /// <summary>One skill of a boss: its clip and action time, its cool-down, its effects and tuning numbers.</summary>
    public sealed class SkillData
    {
        public const string SizeShiftKey = "sizeShift";
        public const string RangeMaxKey = "rangeMax";
        public const string RangeMinKey = "rangeMin";

        public string skillName = "";
        public SkillType skillType;
        public MoveType moveType;
        /// <summary>
        /// Share in the boss's draw: with weights 1 and 3, a roll below 0.25 takes the first skill.
        /// </summary>
        public int weight = 1;
        public string animationClip = "";
        public float animationTime = 1f;
        public float minCoolTime, maxCoolTime;
        public List<MonsterMovement.SkillEffect> skillEffect = new();
        public List<ExtraValue> extraValue = new();
        [NotCloned] public Dictionary<string, float>? extraTable;
        [NotCloned] public BossObject? thisBoss;
        public float originBossSize;

        public void Init(BossObject owner)
        {
            // Taken at start, so hit points doubled on waking count towards the maximum. Repeating
            // it for each skill gives the same value.
            owner.status.maxHp = owner.status.hp;
            extraTable = SkillTables.TableOf(extraValue);
            thisBoss = owner;
            // Must be read before any skill runs, since UpdateSkill overwrites the live size.
            originBossSize = owner.status.size;
            for (int i = 0; i < skillEffect.Count; i++) skillEffect[i].Init();
        }

        /// <summary>Every effect with its copies, then the shake the skill asks for.</summary>
        public void StartSkill(UnitObject? hero)
        {
            for (int i = 0; i < skillEffect.Count; i++)
            {
                skillEffect[i].StartEffect(hero);
                skillEffect[i].StartCopies(hero);
            }
            if (SkillTables.Has(extraTable, CameraShakeKey)) CameraShake.StartShakeCamera(GetExtraValue(CameraShakeKey));
        }

        private const string CameraShakeKey = MonsterMovement.SkillData.CameraShakeKey;

        /// <summary>While the skill acts: the body's size, the aiming tips, and a pull skill drawing the hero in.</summary>
        public void UpdateSkill(UnitObject? hero, float dt)
        {
            if (thisBoss is null) return;
            if (extraTable is not null && extraTable.TryGetValue(SizeShiftKey, out float size)) thisBoss.status.size = size;
            if (hero is null) return;
            for (int i = 0; i < skillEffect.Count; i++) skillEffect[i].AimTip(hero);
            if (skillType != SkillType.pullSpecialSkill) return;
            float max = GetExtraValue(RangeMaxKey), min = GetExtraValue(RangeMinKey);
            // The rig's animated x factor sets the pull, so without a rig the hero stays put.
            float speed = thisBoss.bossSpriteSet?.velopcity.X ?? 0f;
            var v = thisBoss.AnchorPosition - hero.Transform.Position;
            v.Z = 0f;
            float d = v.Length();
            // Strict bounds: with min 100 and max 500, a hero 300 away at speed 200 and dt 0.05
            // moves 10 units closer; at exactly 100 he stays.
            if (min < d && d < max) hero.Transform.Position += v / d * speed * dt;
        }

        public void EndSkill()
        {
            if (thisBoss is not null) thisBoss.status.size = originBossSize;
            for (int i = 0; i < skillEffect.Count; i++) skillEffect[i].ResetTip();
        }

        public float GetExtraValue(string key) => SkillTables.Read(extraTable, key);
    }
}
