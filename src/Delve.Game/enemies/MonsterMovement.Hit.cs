using System.Globalization;
using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public partial class MonsterMovement
{
    /// <summary>Tag of the hero's and the pet's attack colliders.</summary>
    public const string EffectTag = "Effect";
    /// <summary>Hits closer together than this show one summed number.</summary>
    public const float DamageTextInterval = 0.3f;
    /// <summary>Numbers stack upwards this far apart, at most <see cref="DamageTextMaxHeight"/> steps.</summary>
    public const float DamageTextStep = 40f;
    public const int DamageTextMaxHeight = 5;
    /// <summary>Speed of the push an ending effect gives.</summary>
    public const float KnockBackSpeed = 200f;
    /// <summary>"miss" shows at most once in this many seconds.</summary>
    public const float MissInterval = 1f;
    public const string MissText = "miss";

    /// <summary>The monster's own trigger area: a hit, or a body touching it.</summary>
    protected override void OnTriggerEnter2D(Collider2D other) => EnterCollider(other, false);

    /// <summary>A hit or contact arrives, on the body (not a guard) or through a body part.</summary>
    public void EnterCollider(Collider2D collider, bool isGuard)
    {
        if (isStone)
        {
            // Only the hero's side breaks a seal: a vent or a neighbour set down against the stone does not.
            if (collider is not null && collider.GetComponentInParent<MonsterMovement>() is null) Awaken();
            return;
        }
        if (state == State.Dead || collider is null || !collider.GameObject.CompareTag(EffectTag)) return;
        var effect = collider.GameObject;
        if (isGuard)
        {
            if (missCoolTime < 0f)
            {
                missCoolTime = MissInterval;
                EffectManager.Instance?.AddTestToast(TextSlot.Damage, 0f, effect.Transform.Position, MissText);
            }
            effect.SendMessage("OnEnd", GameObject);
            return;
        }

        effect.SendMessage("OnEnd", GameObject);
        damagedTime = status.damagedTime;
        int dmg = collider.GetComponent<EffectCollider>()?.GetDamage() ?? 0;
        status.hp -= dmg;
        damageOnFrame -= dmg;
        SoundManager.Instance?.PlaySound(SoundSlot.MonsterHit, 1f);
        damageTexToastPos = Transform.Position;
        if (status.statusSprite.Count > 0 && status.statusSprite[0].Alive())
            status.statusSprite[0].Transform.LocalScale = new Vector3(status.hp * 100f / status.maxHp, 100f, 1f);
        OnHitJuice(effect.Transform.Position);

        if (status.hp > 0) return;
        if (isRevive) Revive();
        else Die();
    }

    /// <summary>The push of an effect that ended on this monster.</summary>
    public void MakeKnockBack(Vector3 direction) => knockBack = Normalised(direction) * KnockBackSpeed;

    private void Revive()
    {
        EffectManager.Instance?.AddEffect(EffectEntry.HealGlow, 0f, GameObject, Vector3.Zero);
        status.hp = status.maxHp;
        isRevive = false;
        for (int i = 0; i < activeWhenRevive.Count; i++)
            if (activeWhenRevive[i].Alive()) activeWhenRevive[i].SetActive(true);
        if (status.statusSprite.Count > 0 && status.statusSprite[0].Alive())
            status.statusSprite[0].Transform.LocalScale = new Vector3(100f, 100f, 1f);
    }

    /// <summary>The hit flash, the knock-back and the damage numbers; flush shows a pending number at once.</summary>
    private void HitStep(float dt, bool flush)
    {
        if (damagedTime <= 0f)
        {
            SetColor(sprites, Color.White);
            return;
        }
        damagedTime -= dt;
        float u = status.damagedTime - damagedTime;
        float b = 0.3f * MathF.Sin(40f * u) + 0.7f;
        SetColor(sprites, new Color(b, 0.5f * b, 0.5f * b, 1f));

        MoveBy(knockBack * status.knockBackRatio * dt);
        knockBack += (Vector3.Zero - knockBack) * 7f * dt;

        damageTextToastCoolTime -= dt;
        if (damageTextToastCoolTime >= 0f && !flush) return;
        if (damageTextToastCoolTime < -DamageTextInterval)
        {
            damageTextToastHeightDegree = 0;
            damageTexToastPos = Transform.Position;
        }
        if (damageOnFrame >= 0f) return;
        var at = damageTexToastPos + new Vector3(0f, DamageTextStep, 0f) * damageTextToastHeightDegree;
        EffectManager.Instance?.AddTestToast(TextSlot.Damage, 0f, at, (-damageOnFrame).ToString(CultureInfo.InvariantCulture));
        damageTextToastCoolTime = DamageTextInterval;
        damageOnFrame = 0f;
        damageTextToastHeightDegree = Math.Min(damageTextToastHeightDegree + 1, DamageTextMaxHeight);
    }
}
