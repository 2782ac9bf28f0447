using System.Globalization;
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// Keeps the effects of a fight going around the hero for a look at them: volleys of the hero's shots and
/// the pet's arrows, monsters' shots coming in on the hero's shield orbs, sparks, a death puff, a heal glow,
/// damage numbers, and a ring of drops lying out of the hero's reach.
/// </summary>
[UpdateOrder(UpdateOrders.Effects)]
public sealed class FxShowcase : Component
{
    /// <summary>Seconds between volleys.</summary>
    public float period = 0.45f;
    public float shotSpeed = 700f;

    [NotCloned] private float wait;
    [NotCloned] private int volley;

    protected override void Start()
    {
        // A full shield ring, so the monsters' shots show the orbs taking hits.
        if (UnitObject.Instance is { } hero)
            for (int i = 1; i < UnitObject.MaxShieldOrbs; i++) hero.GetShield();
        var m = EffectManager.Instance;
        if (m is null) return;
        var at = Centre;
        var kinds = new[] { DropItem.ItemType.Gold, DropItem.ItemType.Heart, DropItem.ItemType.Gold, DropItem.ItemType.Shield, DropItem.ItemType.Gold };
        for (int i = 0; i < kinds.Length; i++)
        {
            float a = MathF.PI * (0.15f + 0.2f * i);
            m.AddItem((int)kinds[i], at + new Vector3(MathF.Cos(a), MathF.Sin(a) * 0.8f, 0f) * 300f);
        }
    }

    private static Vector3 Centre => UnitObject.Instance?.GetPosition() ?? Vector3.Zero;

    protected override void Update()
    {
        // The incoming shots hurt: the hero gets up again, so the show goes on.
        if (UnitObject.Instance is { isDead: true } fallen) fallen.StartRevive();
        wait -= Time.DeltaTime;
        if (wait > 0f || EffectManager.Instance is not { } m) return;
        wait = period;
        volley++;
        var at = Centre;
        var muzzle = at + new Vector3(0f, 40f, 0f);
        float aim = 0.35f * MathF.Sin(volley * 0.9f) + 0.9f;
        for (int i = -1; i <= 1; i += 2)
        {
            var dir = new Vector3(MathF.Cos(aim), MathF.Sin(aim), 0f);
            m.AddEffectMove(EffectEntry.MainShot, 0f, dir * shotSpeed, muzzle + new Vector3(-dir.Y, dir.X, 0f) * (12f * i), null, 10);
            m.AddEffectMove(EffectEntry.SubShot, 0.1f, Turn(dir, 0.35f * i) * shotSpeed, muzzle, null, 5);
        }
        m.AddEffectMove(EffectEntry.PetArrow, 0f, new Vector3(-0.6f, 0.8f, 0f) * 600f, at + new Vector3(60f, 20f, 0f), null, 3);
        var from = at + new Vector3(-260f, 330f, 0f);
        m.AddEffectMove(EffectEntry.MonsterShot, 0f, Vector3.Normalize(at - from) * 260f, from, null, 1);

        var hit = at + new Vector3(150f + 30f * MathF.Sin(volley), 260f, 0f);
        m.AddEffect(EffectEntry.HitSpark, 0f, hit, Vector3.Zero);
        m.AddTestToast(TextSlot.Damage, 0f, hit, volley % 4 == 0 ? "miss" : (7 + volley % 9).ToString(CultureInfo.InvariantCulture));
        if (volley % 3 == 0) m.AddEffect(EffectEntry.MonsterDeath, 0f, at + new Vector3(-170f, 200f, 0f), Vector3.Zero);
        if (volley % 4 == 1 && UnitObject.Instance is { } hero) m.AddEffect(EffectEntry.HealGlow, 0f, hero.GameObject, Vector3.Zero);
        if (volley % 2 == 0) m.AddEffect(EffectEntry.DashTrail, 0f, at + new Vector3(-40f - 10f * (volley % 5), -30f, 0f), Vector3.Zero);
    }

    private static Vector3 Turn(Vector3 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, 0f);
    }
}
