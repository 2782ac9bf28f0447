using System.Globalization;
using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public partial class BossObject
{
    /// <summary>Tag of the rig's colliders that take damage; the others are guards.</summary>
    public const string HitPointTag = "HitPoint";
    /// <summary>How far the hero is pushed out of a body circle each frame.</summary>
    public const float BodyPush = 10f;
    /// <summary>The numbers shown are this many times the hit points a hit removes.</summary>
    public const float DamageShown = 10f;
    /// <summary>The hero's shot collider whose hits shake the view a little.</summary>
    public const string HeroShotName = "Unit_Attack";

    protected override void LateUpdate()
    {
        PushHeroOut();
        if (depthPoint.Alive())
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, p.Y, 1.1f * depthPoint!.Transform.Position.Y);
        }
        DamageNumbers(Math.Min(Time.DeltaTime, MaxStep));
        if (shadowSpriteSet is not null && shadowAlphaKey.Alive()) shadowSpriteSet.SetAlpha(shadowAlphaKey!.Transform.LocalPosition.Z);
    }

    private void PushHeroOut()
    {
        if (!unit.Alive()) return;
        PushOut(AnchorPosition, status.size);
        for (int i = 0; i < extraSizeAnchor.Count; i++)
            if (extraSizeAnchor[i].sizeAnchor.Alive()) PushOut(extraSizeAnchor[i].sizeAnchor!.Transform.Position, extraSizeAnchor[i].size);
    }

    private void PushOut(Vector3 centre, float radius)
    {
        var v = unit!.Transform.Position - centre;
        v.Z = 0f;
        float d = v.Length();
        if (d < radius && d > 0f) unit.Transform.Position += v / d * BodyPush;
    }

    private void DamageNumbers(float dt)
    {
        damageTextToastCoolTime -= dt;
        if (damageTextToastCoolTime >= 0f) return;
        if (damageTextToastCoolTime < -MonsterMovement.DamageTextInterval)
        {
            damageTextToastHeightDegree = 0;
            damageTexToastPos = BOSS_POSITION;
        }
        if (damageOnFrame >= 0f) return;
        var at = damageTexToastPos + new Vector3(0f, MonsterMovement.DamageTextStep, 0f) * damageTextToastHeightDegree;
        EffectManager.Instance?.AddTestToast(TextSlot.Damage, 0f, at, (-damageOnFrame).ToString(CultureInfo.InvariantCulture));
        damageOnFrame = 0f;
        damageTextToastCoolTime = MonsterMovement.DamageTextInterval;
        damageTextToastHeightDegree = Math.Min(damageTextToastHeightDegree + 1, MonsterMovement.DamageTextMaxHeight);
    }

    /// <summary>A hit on one of the rig's colliders: a body hit when that collider is a hit point, else a guard.</summary>
    public void EnterCollider(Collider2D other, bool isGuard)
    {
        if (other is null || !other.GameObject.CompareTag(MonsterMovement.EffectTag)) return;
        var effect = other.GameObject;
        var hitAt = effect.Transform.Position;
        var ec = effect.GetComponent<EffectCollider>();
        ec?.OnEnd(GameObject);
        effect.SetActive(false);
        if (isDead) return;
        if (isGuard)
        {
            bossSpriteSet?.GuardTween();
            return;
        }
        var d = AnchorPosition - hitAt;
        d.Z = 0f;
        if (d.LengthSquared() > 0f) d = Vector3.Normalize(d);
        knockBack.X = d.X * status.knockBackRatio.X;
        knockBack.Y = d.Y * status.knockBackRatio.Y;
        if (ec is not null)
        {
            float damage = ec.GetDamage();
            status.hp -= damage;
            damageOnFrame -= DamageShown * damage;
            SoundManager.Instance?.PlaySound(SoundSlot.MonsterHit, 1f);
            EffectManager.Instance?.AddEffect(EffectEntry.HitSpark, 0f, hitAt, Vector3.Zero);
            if (effect.Name == HeroShotName) CameraShake.StartShakeCameraWhenAttackSuccess();
        }
        if (status.hp <= 0f) Die();
        else bossSpriteSet?.HitTween();
    }

    /// <summary>The fall: a summoned boss vanishes; a stage boss ends the chapter with a shake and its death look.</summary>
    private void Die()
    {
        if (status.isDeleteType) Destroy(GameObject);
        else
        {
            FIGHTING.Remove(this);
            SoundManager.Instance?.PlaySound(SoundSlot.BossDeath, 1f);
            EffectManager.Instance?.AddEffect(EffectEntry.MonsterDeath, 0f, AnchorPosition, Vector3.Zero);
            if (InGameUIManager.instance.Alive())
            {
                InGameUIManager.instance!.EndBossHP();
                InGameUIManager.instance.StartStageClear();
            }
            CameraShake.StartShakeCamera(0f);
        }
        bossSpriteSet?.StartTweenDead();
        shadowSpriteSet?.StartTweenDead();
        bossSpriteSet?.SetColiider(false);
        isDead = true;
    }
}

/// <summary>
/// One hit area of a boss's rig: it hands what touches it to its boss, as a body hit when it is tagged as a
/// hit point and as a guard otherwise.
/// </summary>
public sealed class BossHitArea : Component
{
    public BossObject? boss;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (boss.Alive()) boss!.EnterCollider(other, !GameObject.CompareTag(BossObject.HitPointTag));
    }
}
