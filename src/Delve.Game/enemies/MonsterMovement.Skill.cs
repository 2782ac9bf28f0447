/*
 * Holds the attack data of a monster and the code that launches it. A skill is a list of effects
 * plus optional camera shake and animation, and Init must run first because it turns the authored
 * key/value lists into the lookup tables that the later steps read. StartSkill then hands each
 * effect to the effect manager with its delay, UpdateSkill keeps the aiming tips turned to the
 * hero, and EndSkill undoes the aiming and returns the animations to idle.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public partial class MonsterMovement
{
    public enum SkillType
    {
        defaultType = 0,
        targetFixType = 1,
        targetSearchType = 2,
        pullSpecialSkill = 3,
    }

    /// <summary>
    /// Selects the branch in SkillEffect.AddEffect. The three targeting kinds launch nothing
    /// without a hero, and parent, targetingMove and targetingParent launch nothing without a live
    /// tip.
    /// </summary>
    public enum SkillEffectType
    {
        nonParent = 0,
        parent = 1,
        targetingNonMove = 2,
        targetingMove = 3,
        targetingParent = 4,
    }

    /// <summary>A tuning number of a skill or of one of its effects.</summary>
    public sealed class ExtraValue
    {
        public string key = "";
        public float value;

        public ExtraValue() { }

        public ExtraValue(string key, float value)
        {
            this.key = key;
            this.value = value;
        }
    }

    /// <summary>One attack of a monster: the effects it launches, an optional camera shake and animation.</summary>
    public sealed class SkillData
    {
        public const string CameraShakeKey = "cameraShake";

        public string skillName = "";
        public SkillType skillType;
        public int weight = 1;
        public string animationClip = "";
        public List<AnimationPlayer> animations = new();
        public float animationTime;
        public float minCoolTime, maxCoolTime;
        public List<SkillEffect> skillEffect = new();
        public List<ExtraValue> extraValue = new();
        [NotCloned] public Dictionary<string, float>? extraTable;
        [NotCloned] public MonsterMovement? thisBoss;
        /// <summary>
        /// The owner's anchor size as it stood when Init ran; later changes to the anchor do not
        /// reach it.
        /// </summary>
        public float originBossSize;

        public void Init(MonsterMovement owner)
        {
            extraTable = SkillTables.TableOf(extraValue);
            thisBoss = owner;
            originBossSize = owner.sizeAnchor.size;
            for (int i = 0; i < skillEffect.Count; i++) skillEffect[i].Init(owner);
        }

        /// <summary>Launches every effect, shakes the view when the skill asks for it and plays its clip.</summary>
        public void StartSkill(UnitObject? hero)
        {
            for (int i = 0; i < skillEffect.Count; i++) skillEffect[i].StartEffect(hero);
            // The key's presence triggers the shake, and its value is only passed along. This
            // comes before the clip check, so a skill without a clip still launches and shakes.
            if (SkillTables.Has(extraTable, CameraShakeKey)) CameraShake.StartShakeCamera(GetExtraValue(CameraShakeKey));
            if (string.IsNullOrEmpty(animationClip)) return;
            for (int i = 0; i < animations.Count; i++)
                if (animations[i].Alive()) animations[i].Play(animationClip);
        }

        /// <summary>Turns each aiming tip towards the hero while the skill runs.</summary>
        public void UpdateSkill(UnitObject? hero, float dt)
        {
            // Without a hero the tips keep the angle they last had.
            if (hero is null) return;
            for (int i = 0; i < skillEffect.Count; i++) skillEffect[i].AimTip(hero);
        }

        public void EndSkill()
        {
            // Runs for skills without a clip too: every live animation listed goes back to idle.
            for (int i = 0; i < skillEffect.Count; i++) skillEffect[i].ResetTip();
            for (int i = 0; i < animations.Count; i++)
                if (animations[i].Alive()) animations[i].Play("idle");
        }

        public float GetExtraValue(string key) => SkillTables.Read(extraTable, key);
    }

    /// <summary>One effect a skill launches: what, from where, when, and its copies.</summary>
    public sealed class SkillEffect
    {
        public const string TargetRotateKey = "targetRotate";

        public SkillEffectType type;
        public EffectObject? effect;
        public GameObject? tip;
        public float delay;
        /// <summary>
        /// Radius of the random scatter around the hero for targetingNonMove, so a larger number
        /// means a less accurate effect; 0 lands on the hero.
        /// </summary>
        public float accuracyRate;
        /// <summary>
        /// Each entry is a full delay of its own, not added to the base delay: delay 0.5 with
        /// entries 1 and 1.5 launches at 0.5, 1 and 1.5.
        /// </summary>
        public List<float> copyEffectDelay = new();
        public List<ExtraValue> extraValue = new();
        [NotCloned] public Dictionary<string, float>? extraTable;

        public const string CopyCountKey = "copyEffectCnt";
        public const string CopyDelayKey = "copyEffectDelay";

        public void Init(MonsterMovement owner) => Init();

        public void Init() => extraTable = SkillTables.TableOf(extraValue);

        /// <summary>A boss's extra copies: "copyEffectCnt" of them, "copyEffectDelay" apart, the first with the base spawn.</summary>
        public void StartCopies(UnitObject? hero)
        {
            // The cast drops any fraction, and a missing key reads as 0, which ends the method.
            // With count 3, spacing 0.2 and delay 0.5 the copies start at 0.5, 0.7 and 0.9.
            int n = (int)GetExtraValue(CopyCountKey);
            if (n < 1) return;
            float s = GetExtraValue(CopyDelayKey);
            for (int i = 0; i < n; i++) AddEffect(hero, delay + s * i);
        }

        public void StartEffect(UnitObject? hero)
        {
            AddEffect(hero, delay);
            for (int i = 0; i < copyEffectDelay.Count; i++) AddEffect(hero, copyEffectDelay[i]);
        }

        /// <summary>Places one copy of the effect by its kind; the aimed kinds need a hero.</summary>
        public void AddEffect(UnitObject? hero, float at)
        {
            var manager = EffectManager.Instance;
            if (manager is null || effect is null) return;
            switch (type)
            {
                case SkillEffectType.nonParent:
                    // A missing tip does not cancel this kind; the effect is placed at the zero
                    // position instead.
                    manager.AddEffect(effect, at, tip.Alive() ? tip!.Transform.Position : Vector3.Zero, Vector3.Zero);
                    break;
                case SkillEffectType.parent:
                    if (tip.Alive()) manager.AddEffect(effect, at, tip, Vector3.Zero);
                    break;
                case SkillEffectType.targetingNonMove:
                    if (hero is null) return;
                    float a = Rng.Range(-MathF.PI, MathF.PI);
                    // Angle and distance are drawn separately, so landing points crowd towards the
                    // hero rather than spreading evenly over the disc.
                    float r = Rng.Range(0f, accuracyRate);
                    manager.AddEffect(effect, at, hero.GameObject, new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * r, Vector3.Zero);
                    break;
                case SkillEffectType.targetingMove:
                    if (hero is null || !tip.Alive()) return;
                    manager.AddEffect(effect, at, tip!, hero.GameObject);
                    break;
                case SkillEffectType.targetingParent:
                    if (hero is null || !tip.Alive()) return;
                    manager.AddEffect(effect, at, tip, tip!, hero.GameObject);
                    break;
            }
        }

        /// <summary>
        /// Reads 0 for an absent key and also before Init has built the table.
        /// </summary>
        public float GetExtraValue(string key) => extraTable is not null && extraTable.TryGetValue(key, out float v) ? v : 0f;

        internal void AimTip(UnitObject hero)
        {
            if (extraTable is null || !extraTable.TryGetValue(TargetRotateKey, out float k) || tip?.Transform.Parent is not { } pivot) return;
            // Points from the hero to the tip, so the angle below faces away from the hero before
            // k is added. With the tip at (0, 0), the hero at (100, 0) and k = 90, Atan2 gives 180
            // degrees and the pivot is set to 270. The tip's parent is turned, not the tip, and
            // the angle is local to that parent's own parent.
            var d = tip.Transform.Position - hero.GetPosition();
            pivot.LocalEulerAngles = new Vector3(0f, 0f, k + MathF.Atan2(d.Y, d.X) * 57.29578f);
        }

        internal void ResetTip()
        {
            // Pivots of effects without the rotate key are left alone, so their own rotation
            // survives; the others go to zero, not to an earlier angle.
            if (extraTable is null || !extraTable.ContainsKey(TargetRotateKey) || tip?.Transform.Parent is not { } pivot) return;
            pivot.LocalEulerAngles = Vector3.Zero;
        }
    }
}
