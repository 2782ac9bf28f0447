using Delve.Engine;

namespace Delve.Game;

/// <summary>A collider of a disposable hazard: touching an obstacle or the hero switches its object off.</summary>
public class DeleteAbleColiider : Component
{
    public GameObject? deactiveObj;

    public void SetDeactiveObj()
    {
        if (deactiveObj.Alive()) deactiveObj!.SetActive(false);
    }
}
