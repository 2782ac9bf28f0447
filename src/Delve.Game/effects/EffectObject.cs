using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// One short-lived thing of the fight (a shot, a trail, a flash, a glow): it ages on its own clock, moves by
/// its kind, plays its timed sounds, carries the attack's damage in its hit colliders, and when it ends it
/// leaves its follow-up effects behind and pushes back what it hit.
/// </summary>
[UpdateOrder(UpdateOrders.Effects)]
public class EffectObject : Component
{
    /// <summary>Reach of a monster-seeking effect.</summary>
    public const float TargetingRange = 600f;
    /// <summary>Velocity a monster-seeking effect gains towards its target each frame.</summary>
    public const float TargetingPull = 150f;
    /// <summary>Velocity a hero-seeking effect gains towards the hero each frame.</summary>
    public const float UnitPull = 70f;
    public const float UnitSpeedMax = 1000f;
    /// <summary>Share of the velocity left when the effect ends; the push it gives what it hit.</summary>
    public const float EndSlowdown = 0.1f;

    public float life;
    public float timeScale = 1f;
    public float lifeRandom;
    public EffectType type;
    public string effectDescription = "";
    public List<EffectCollider> effectColliders = new();
    public List<SFXData> sfxData = new();
    /// <summary>Templates spawned where the effect ends.</summary>
    public List<EffectObject> afterEffect = new();
    public List<ParticleEmitter> particleSys = new();
    public List<GameObject> deactiveAfterDead = new();
    public float timer;
    /// <summary>The arena unit credited with the effect's hits; the spawning operations never set it.</summary>
    public Component? hitter;
    public Vector3 velopcity;
    public int damage = 1;
    public float velopcityMax;
    public float time;
    public float targetingTime;
    public bool isKnockBack;

    /// <summary>Set when the effect ended; it no longer ages or moves while it waits for removal.</summary>
    [NotCloned] private bool ended;

    protected override void Awake() => life += Rng.Range(0f, lifeRandom);

    /// <summary>Launches a moving effect: its velocity, its speed limit and the damage its colliders carry.</summary>
    public void Init(Vector3 velocity, int damage)
    {
        velopcity = velocity;
        velopcityMax = velocity.Length();
        this.damage = damage;
        for (int i = 0; i < effectColliders.Count; i++) effectColliders[i].SetDamage(damage);
    }

    public int GetDamage() => damage;

    protected override void Update()
    {
        // A pause freezes effects where they are.
        if (ended || Time.DeltaTime <= 0f) return;
        float t = Time.DeltaTime * timeScale;
        time += t;
        if (time > life && life > 0f)
        {
            if (type == EffectType.move) Transform.Position += velopcity * t;
            OnEnd(null);
            return;
        }
        timer += t;
        PlayDueSounds();
        switch (type)
        {
            case EffectType.move:
                Transform.Position += velopcity * t;
                break;
            case EffectType.Targeting:
                SeekNearestMonster();
                Transform.Position += velopcity * t;
                break;
            case EffectType.TargetingToUnit:
                SeekHero();
                Transform.Position += velopcity * t;
                break;
        }
    }

    private void PlayDueSounds()
    {
        for (int i = 0; i < sfxData.Count; i++)
        {
            var sfx = sfxData[i];
            if (sfx.isEnd || timer < sfx.delay) continue;
            sfx.isEnd = true;
            SoundManager.Instance?.PlaySound(sfx.index, 1f);
        }
    }

    private void SeekNearestMonster()
    {
        var here = Transform.Position;
        if (NearestAimPoint(here) is not { } aim) return;
        Steer(aim - here, TargetingPull, velopcityMax);
    }

    private void SeekHero()
    {
        // Steering time runs on the plain frame time, whatever the effect's own clock.
        targetingTime -= Time.DeltaTime;
        if (targetingTime <= 0f || UnitObject.Instance is not { } hero) return;
        Steer(hero.GetPosition() - Transform.Position, UnitPull, UnitSpeedMax);
    }

    /// <summary>Pulls the velocity towards a direction by a fixed amount per frame, caps it, and turns the effect along it.</summary>
    private void Steer(Vector3 towards, float pull, float speedMax)
    {
        float a = MathF.Atan2(towards.Y, towards.X);
        velopcity += new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * pull;
        float speed = velopcity.Length();
        if (speed > speedMax) velopcity *= speedMax / speed;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, HeadingDegrees(velopcity));
    }

    /// <summary>The z turn that points an effect drawn nose-up along a velocity.</summary>
    public static float HeadingDegrees(Vector3 v) => MathF.Atan2(v.Y, v.X) * (180f / MathF.PI) - 90f;

    /// <summary>The aim point of the nearest active monster closer than the reach; ties keep the earlier one.</summary>
    private static Vector3? NearestAimPoint(Vector3 from)
    {
        var monsters = MonsterMovement.MONSTER_LIST;
        Vector3? best = null;
        float bestDistance = TargetingRange;
        for (int i = 0; i < monsters.Count; i++)
        {
            var m = monsters[i];
            if (!m.Alive() || !m.GameObject.ActiveInHierarchy || !m.hitPoint.Alive()) continue;
            var aim = m.hitPoint!.Transform.Position;
            float d = Vector3.Distance(from, aim);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = aim;
        }
        return best;
    }

    /// <summary>
    /// Ends the effect: it slows to a tenth, its emitters stop, its follow-ups appear where it is, its
    /// listed parts hide, what it hit is pushed back (when it knocks back), and it is removed at the end
    /// of the frame. Two hits in one frame end it twice; each repeats these steps.
    /// </summary>
    public void OnEnd(GameObject? attacker)
    {
        velopcity *= EndSlowdown;
        for (int i = 0; i < particleSys.Count; i++)
            if (particleSys[i].Alive()) particleSys[i].Stop();
        var manager = EffectManager.Instance;
        if (manager is not null)
            for (int i = 0; i < afterEffect.Count; i++) manager.AddEffect(afterEffect[i], Transform.Position);
        for (int i = 0; i < deactiveAfterDead.Count; i++)
            if (deactiveAfterDead[i].Alive()) deactiveAfterDead[i].SetActive(false);
        if (attacker.Alive() && isKnockBack) attacker!.SendMessage("MakeKnockBack", velopcity);
        type = EffectType.non_move;
        ended = true;
        Destroy(GameObject);
    }
}
