using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

public partial class MonsterMovement
{
    /// <summary>The body centre and its contact radius.</summary>
    public sealed class SizeAnchor
    {
        /// <summary>The object whose world position is the body centre.</summary>
        public GameObject? sizeAnchor;
        /// <summary>Contact radius, world units.</summary>
        public float size = 40f;
    }

    /// <summary>The numbers of one monster, authored per template and read from the monster balance table.</summary>
    public sealed class Status : IBossHealth
    {
        /// <summary>Columns of a status line, in the balance table's order.</summary>
        public const int ValueCount = 12;

        public float rangeSearch = 300f;
        public float rangeAttack = 100f;
        public float moveSpeed = 50f;
        public IFloatCurve? moveCurve;
        public float moveTime = 1f;
        public int maxHp = 100;
        public float attckCoolTime = 2f;
        public float attckDelayTime = 1.5f;
        public float damagedTime = 0.5f;
        public float stateDelayTime = 0.5f;
        public bool isFlipAble = true;
        public int hp = 100;
        public float knockBackRatio = 1f;
        public List<SpriteRenderer> statusSprite = new();
        public string name = "";
        public bool flying;
        public SpriteRenderer? shadow;
        public int exp;
        public int gold;

        /// <summary>Hard mode doubles hit points, experience and gold; a small random shift keeps bodies out of step.</summary>
        public void Init()
        {
            if (LobbyUIManager.HARD_MODE)
            {
                maxHp *= 2;
                exp *= 2;
                gold *= 2;
            }
            hp = maxHp;
            moveTime += Rng.Range(-0.1f, 0.1f);
        }

        public float GetHPRatio() => (float)hp / maxHp;

        public string GetHPByString() =>
            Math.Clamp(hp, 0, maxHp).ToString(CultureInfo.InvariantCulture) + "/" + maxHp.ToString(CultureInfo.InvariantCulture);

        public string GetBossNameByString() => name;

        float IBossHealth.CurrentHp => hp;

        /// <summary>Takes a balance line: ranges, speed, period, hit points, timings, knock-back, experience, gold.</summary>
        public void SetStatus(IReadOnlyList<float> values)
        {
            if (values.Count < ValueCount) throw new ArgumentException("A status line has " + ValueCount + " values", nameof(values));
            rangeSearch = values[0];
            rangeAttack = values[1];
            moveSpeed = values[2];
            moveTime = values[3];
            maxHp = MathX.RoundToInt(values[4]);
            attckCoolTime = values[5];
            attckDelayTime = values[6];
            damagedTime = values[7];
            stateDelayTime = values[8];
            knockBackRatio = values[9];
            exp = MathX.RoundToInt(values[10]);
            gold = MathX.RoundToInt(values[11]);
        }

        public override string ToString() => string.Join(",",
            F(rangeSearch), F(rangeAttack), F(moveSpeed), F(moveTime), maxHp.ToString(CultureInfo.InvariantCulture),
            F(attckCoolTime), F(attckDelayTime), F(damagedTime), F(stateDelayTime), F(knockBackRatio));

        private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
    }
}
