using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

public partial class BossObject
{
    public enum MoveType
    {
        noneMove = 0,
        xMove = 1,
        xyMove = 2,
    }

    public enum DirectionType
    {
        noDirection = 0,
        leftRightDirection = 1,
        rotateDirection = 2,
    }

    /// <summary>A further body circle: its centre object and radius.</summary>
    public sealed class SizeAnchor
    {
        public GameObject? sizeAnchor;
        public float size;
    }

    /// <summary>The boss's numbers, authored with its rig.</summary>
    public sealed class Status : IBossHealth
    {
        public MoveType moveType;
        public DirectionType directionType;
        /// <summary>x and y scale of the knock-back a hit gives.</summary>
        public System.Numerics.Vector2 knockBackRatio = new(1f, 1f);
        /// <summary>Radius of the main body circle; skills may change it while they run.</summary>
        public float size = 80f;
        public float hp = 100f;
        public float maxHp = 100f;
        /// <summary>Units per second before the rig's animated speed factor.</summary>
        public float speed = 60f;
        public float minSearchCoolTime = 1f, maxSearchCoolTime = 2f;
        public string idleAnimationClip = "idle";
        public string bossName = "";
        /// <summary>A summoned boss: destroyed on death, no boss bar, no stage clear, no <see cref="BOSS_POSITION"/>.</summary>
        public bool isDeleteType;

        public float GetHPRatio() => hp / maxHp;

        public string GetHPByString() =>
            ((int)Math.Clamp(hp, 0f, maxHp)).ToString(CultureInfo.InvariantCulture) + "/" + maxHp.ToString(CultureInfo.InvariantCulture);

        public string GetBossNameByString() => bossName;

        float IBossHealth.CurrentHp => hp;
    }
}
