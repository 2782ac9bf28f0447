using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public sealed partial class UnitObject
{
    /// <summary>
    /// The hero's status: hearts, damage and speeds derived once from the fifteen spec values of the
    /// equipped items, and the row of heart icons above the hero.
    /// </summary>
    public sealed class Status
    {
        /// <summary>Base spin of the shield ring in degrees per second, before the shield speed spec.</summary>
        public const float BaseShieldSpin = 100f;
        /// <summary>Hearts every hero has before the heart spec.</summary>
        public const int BaseHearts = 3;

        public AutoRotate? shieldRotate;
        public int maxHp = 5;
        public int hp = 5;
        /// <summary>Sub-shot fan size; sub shots fire only once it is above 1.</summary>
        public int attckCount = 1;
        public float dashSpeed = 25f;
        public float moveSpeed = 1f;
        public int atk = 100;
        public int subAtk = 50;
        /// <summary>0: the charge gauge, shown while charging; 1: its bar, scaled along x by the charge.</summary>
        public List<GameObject> statusSprite = new();
        /// <summary>Hidden template of one heart icon; its parent lays the row out.</summary>
        public SpriteRenderer? heartSprite;
        public List<SpriteRenderer> heartList = new();

        // The raw spec values of the equipped items, one per ItemSpecType in its order.
        public float ATK;
        public float FireCoolTime;
        public float FireRange;
        public float SubATK;
        public float SubCoolTime;
        public float SubFireRange;
        public float ArrowAtk;
        public float ArrowCoolTime;
        public float ArrowFireRange;
        public float Heart;
        public float DodgeProb;
        public float MoveSpeed;
        public float ShieldHp;
        public float ShieldSpeed;
        public float DashSpeed;

        /// <summary>Sets the value of one spec type; a type outside the fifteen is ignored.</summary>
        public void SetSpec(ItemSpecType type, float value)
        {
            switch (type)
            {
                case ItemSpecType.ATK: ATK = value; break;
                case ItemSpecType.FireCoolTime: FireCoolTime = value; break;
                case ItemSpecType.FireRange: FireRange = value; break;
                case ItemSpecType.SubATK: SubATK = value; break;
                case ItemSpecType.SubCoolTime: SubCoolTime = value; break;
                case ItemSpecType.SubFireRange: SubFireRange = value; break;
                case ItemSpecType.ArrowAtk: ArrowAtk = value; break;
                case ItemSpecType.ArrowCoolTime: ArrowCoolTime = value; break;
                case ItemSpecType.ArrowFireRange: ArrowFireRange = value; break;
                case ItemSpecType.Heart: Heart = value; break;
                case ItemSpecType.DodgeProb: DodgeProb = value; break;
                case ItemSpecType.MoveSpeed: MoveSpeed = value; break;
                case ItemSpecType.ShieldHp: ShieldHp = value; break;
                case ItemSpecType.ShieldSpeed: ShieldSpeed = value; break;
                case ItemSpecType.DashSpeed: DashSpeed = value; break;
            }
        }

        /// <summary>Derives the status from the spec values; runs once, when the hero starts.</summary>
        public void Init()
        {
            maxHp = (int)Heart + BaseHearts;
            atk = (int)(ATK + 100f);
            subAtk = (int)(SubATK + 50f);
            if (shieldRotate is not null) shieldRotate.speed.Z = ShieldSpeed + BaseShieldSpin;
            moveSpeed = 1f + MoveSpeed * 0.01f;
            hp = maxHp;
            dashSpeed = (1f + DashSpeed * 0.01f) * 25f;

            heartList.Clear();
            if (heartSprite is null) return;
            heartSprite.GameObject.SetActive(false);
            AddMissingHearts();
        }

        /// <summary>Makes icons for new hearts (none is ever removed) and colours them: black for a lost heart.</summary>
        public void UpdateUI()
        {
            if (heartSprite is not null && maxHp > heartList.Count) AddMissingHearts();
            for (int i = 0; i < heartList.Count; i++)
                heartList[i].Color = hp < i + 1 ? Color.Black : Color.White;
        }

        private void AddMissingHearts()
        {
            var row = heartSprite!.Transform.Parent;
            while (heartList.Count < maxHp)
            {
                var icon = EngineObject.Instantiate(heartSprite.GameObject, row);
                icon.SetActive(true);
                heartList.Add(icon.GetComponent<SpriteRenderer>()!);
            }
            if (row is null) return;
            // The row grows from the left; moving it keeps it centred over the hero.
            row.LocalPosition = new Vector3(10f - 10f * maxHp, 0f, 0f);
            row.GameObject.GetComponent<SpriteGrid>()?.Reposition();
        }
    }
}
