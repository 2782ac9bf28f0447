using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public partial class MonsterMovement
{
    /// <summary>How long the white silhouette shows after a hit.</summary>
    public const float FlashTime = 0.12f;
    /// <summary>How long a hit squashes the body.</summary>
    public const float SquashTime = 0.15f;
    /// <summary>How much a hit squashes the body (share of its height).</summary>
    public const float SquashDepth = 0.22f;
    /// <summary>A struck boss shakes the view at most once in this many seconds.</summary>
    public const float BossStruckShakeInterval = 1f;

    /// <summary>White silhouette pictures shown for a moment on every hit.</summary>
    public List<SpriteRenderer> flashSprites = new();
    [NotCloned] private float flashAlpha;
    [NotCloned] private float squashTime;
    [NotCloned] private float bossShakeCoolTime;
    [NotCloned] private Vector3 restScale = Vector3.One;

    private void AwakeJuice()
    {
        if (spriteParent is not null) restScale = spriteParent.Transform.LocalScale;
        SetAlpha(flashSprites, 0f);
    }

    private void OnHitJuice(Vector3 effectAt)
    {
        flashAlpha = 1f;
        squashTime = SquashTime;
        SetAlpha(flashSprites, 1f);
        var centre = AnchorPosition;
        EffectManager.Instance?.AddEffect(EffectEntry.HitSpark, 0f, (centre + effectAt) * 0.5f, Vector3.Zero);
        if (isBoss && bossShakeCoolTime <= 0f)
        {
            bossShakeCoolTime = BossStruckShakeInterval;
            CameraShake.StartShakeCamera(0f);
        }
    }

    private void OnAwakenJuice()
    {
        flashAlpha = 1f;
        SetAlpha(flashSprites, 1f);
        EffectManager.Instance?.AddEffect(EffectEntry.MonsterDeath, 0f, AnchorPosition, Vector3.Zero);
    }

    private void OnDeathJuice()
    {
        if (!isBoss) EffectManager.Instance?.AddEffect(EffectEntry.MonsterDeath, 0f, AnchorPosition, Vector3.Zero);
        flashAlpha = 0f;
        // The silhouette sits among the faded pictures; a dying body must not flash white as it fades.
        for (int i = 0; i < flashSprites.Count; i++)
            if (flashSprites[i].Alive()) flashSprites[i].GameObject.SetActive(false);
        squashTime = 0f;
        if (spriteParent is not null) spriteParent.Transform.LocalScale = restScale;
    }

    /// <summary>The flash fades and the squash springs back.</summary>
    private void JuiceStep(float dt)
    {
        bossShakeCoolTime -= dt;
        if (flashAlpha > 0f)
        {
            flashAlpha -= dt / FlashTime;
            SetAlpha(flashSprites, Math.Max(0f, flashAlpha));
        }
        if (squashTime > 0f && spriteParent is not null && state != State.Dead)
        {
            squashTime -= dt;
            float k = Math.Max(0f, squashTime) / SquashTime * SquashDepth;
            spriteParent.Transform.LocalScale = new Vector3(restScale.X * (1f + k), restScale.Y * (1f - k), restScale.Z);
        }
    }

    // The body leans into its wind-up: it swells a little as the glow grows.
    private void WindUpPose(float t)
    {
        if (spriteParent is null || squashTime > 0f) return;
        float k = Math.Min(1f, t / Math.Max(0.01f, status.attckDelayTime)) * 0.08f;
        spriteParent.Transform.LocalScale = new Vector3(restScale.X * (1f + k), restScale.Y * (1f + k), restScale.Z);
    }

    private void EndWindUpPose()
    {
        if (spriteParent is not null) spriteParent.Transform.LocalScale = restScale;
    }

    /// <summary>Starts the warning of an attack: a short warning sound.</summary>
    private void StartWindUp()
    {
        if (isBoss) SoundManager.Instance?.PlaySound(SoundSlot.Warning, 0.6f);
    }
}
