using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// A passive obstacle standing on its own floor tile at the cave's edge. Whatever flies into it ends there:
/// an effect is told to end against it, a disposable hazard is switched off.
/// </summary>
public class Obstacle : Component
{
    public GameObject? sizeAnchor;
    public float size = 20f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var body = other.GameObject;
        if (body.CompareTag(MapCollider.EffectTag))
        {
            body.SendMessage("OnEnd", GameObject);
            return;
        }
        body.GetComponent<DeleteAbleColiider>()?.SetDeactiveObj();
    }
}
