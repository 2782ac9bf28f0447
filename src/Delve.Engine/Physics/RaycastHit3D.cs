using System.Numerics;

namespace Delve.Engine;

/// <summary>What a 3D cast hit first: the collider, how far along the direction, and a point on the collider's box.</summary>
public readonly record struct RaycastHit3D(BoxCollider3D Collider, float Distance, Vector3 Point)
{
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}
