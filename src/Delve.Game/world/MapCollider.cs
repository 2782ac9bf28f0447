using Delve.Engine;

namespace Delve.Game;

/// <summary>A solid part of the map (a wall piece, a pillar) that ends every effect flying into it.</summary>
public class MapCollider : Component
{
    public const string EffectTag = "Effect";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(EffectTag)) other.GameObject.SendMessage("OnEnd", GameObject);
    }
}
