using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// A hit collider of an effect: it carries the attack's damage, and what the effect should stop on (a
/// monster, a wall, a shield orb) sends it "OnEnd" with its own object.
/// </summary>
public sealed class EffectCollider : Component
{
    public EffectObject? parentEffect;
    public int damage;

    /// <summary>Ends the effect this collider belongs to; the object that stopped it is pushed back by it.</summary>
    public void OnEnd(GameObject obj) => parentEffect?.OnEnd(obj);

    public int GetDamage() => damage;

    public void SetDamage(int value) => damage = value;
}
