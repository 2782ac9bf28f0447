using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public sealed partial class UnitObject
{
    /// <summary>Invulnerability after a hit, in seconds.</summary>
    public const float HitProtection = 1.25f;
    /// <summary>Protection after a revive or a cure against bodies touching the hero, in seconds.</summary>
    public const float ReviveProtection = 3f;
    /// <summary>Invulnerability after a cure, in seconds.</summary>
    public const float CureProtection = 0.5f;
    /// <summary>Strength of the push a touching body gives the hero when it is not dashing.</summary>
    public const float HitPush = 5f;
    /// <summary>Hearts a touching body costs.</summary>
    public const int HitDamage = 1;
    public const string MissText = "miss";
    public const string LostHeartText = "-1";
    /// <summary>Logged when the hero dies in a scene without the HUD that would offer the revive.</summary>
    public const string DeadWithoutHud = "The hero is dead; no HUD takes over, the play stays frozen";

    protected override void OnTriggerEnter2D(Collider2D other) => EnterCollider(other, false);

    /// <summary>A body touched the hero (isGuard false) or one of its parts. Dodge, push and a heart's damage.</summary>
    public void EnterCollider(Collider2D collider, bool isGuard)
    {
        if (isGuard || reviveTime > 0f || damagePowerTime > 0f) return;
        var body = collider.GameObject;
        // Whatever breaks on contact (a thrown rock, a spike) goes even when it cannot hurt.
        body.GetComponent<DeleteAbleColiider>()?.SetDeactiveObj();
        if (isDead || isClear) return;
        if (status.DodgeProb > Rng.Range(0, 100))
        {
            EffectManager.Instance?.AddTestToast(TextSlot.Damage, 0f, body.Transform.Position, MissText);
            return;
        }
        position = Transform.Position;
        if (dashTime < 0f)
        {
            var away = position - body.Transform.Position;
            away.Z = 0f;
            knockBack = away.LengthSquared() > 0f ? Vector3.Normalize(away) * HitPush : Vector3.Zero;
        }
        SetDamage(HitDamage);
    }

    /// <summary>Takes damage directly unless protected; a heart lost starts the protection, the flash and the shake.</summary>
    public void SetDamage(int damage)
    {
        if (damagePowerTime > 0f) return;
        damagePowerTime = HitProtection;
        CameraShake.StartShakeCameraWhenDamage();
        status.hp -= damage;
        unit?.HitTween();
        status.hp = Math.Max(0, status.hp);
        EffectManager.Instance?.AddTestToast(TextSlot.Damage, 0f, position, LostHeartText);
        status.UpdateUI();
        SoundManager.Instance?.PlaySound(SoundSlot.SwipeBump, 1f);
        if (status.hp <= 0) StartDead();
    }

    /// <summary>The hero falls: the stick goes, the body plays "Dead", and the HUD offers the revive.</summary>
    public void StartDead()
    {
        if (joyStick.Alive()) joyStick!.GameObject.SetActive(false);
        // A fall ends the play's clips: no idle queued by a dash or an attack may stand the body up again.
        var player = unit?.animation;
        player?.ClearQueue();
        player?.CrossFade("Dead", 0.1f);
        isDead = true;
        SetEmitter(0, false);
        SetEmitter(3, false);
        isPressed = false;
        pressedTime = 0f;
        var hud = InGameUIManager.instance;
        if (hud.Alive()) hud!.StartDeadAfter();
        else Log.Info(DeadWithoutHud);
    }

    /// <summary>Brings a dead hero back with full hearts and a moment of protection; false for a living hero.</summary>
    public bool StartRevive()
    {
        if (!isDead) return false;
        reviveTime = ReviveProtection;
        isDead = false;
        if (joyStick.Alive()) joyStick!.GameObject.SetActive(true);
        status.hp = status.maxHp;
        status.UpdateUI();
        PlayAnimation("idle", 0.1f);
        PlayHealGlow();
        return true;
    }

    /// <summary>Full hearts and a short protection for a living hero. Bound to no control yet.</summary>
    public void StartCure()
    {
        if (isDead) return;
        reviveTime = ReviveProtection;
        status.hp = status.maxHp;
        status.UpdateUI();
        damagePowerTime = CureProtection;
        PlayHealGlow();
    }

    private void PlayHealGlow() => EffectManager.Instance?.AddEffect(EffectEntry.HealGlow, 0f, GameObject, Vector3.Zero);

    /// <summary>The map is cleared: the hero stands still until the HUD moves on.</summary>
    public void StageClear()
    {
        isClear = true;
        isPressed = false;
        pressedTime = 0f;
        PlayAnimation("idle", 0.1f);
        SetEmitter(0, false);
        SetEmitter(3, false);
    }

    public void NextStage() => isClear = false;

    /// <summary>True while the hero is protected; the HUD does not pause then.</summary>
    public bool IsSlowTime() => damagePowerTime > 0f;
}
