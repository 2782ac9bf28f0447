using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Walks a three-dimensional character body on the ground plane: the keys (or a left stick) move it along the
/// world axes, a right stick turns it smoothly to face where it points.
/// </summary>
[UpdateOrder(UpdateOrders.Hero)]
public sealed class CharacterMovement : Component
{
    public float speed = 5f;
    public float turnSmoothTime = 0.2f;
    /// <summary>Read the keyboard instead of the left stick.</summary>
    public bool PC = true;
    public GameObject? m_inpul_left;
    public GameObject? m_inpul_Right;

    [NotCloned] private float turnVelocity;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float h, v;
        if (PC)
        {
            h = Input.GetAxis("Horizontal");
            v = Input.GetAxis("Vertical");
        }
        else
        {
            var left = m_inpul_left?.GetComponent<MobileInputController>();
            h = left?.Horizontal ?? 0f;
            v = left?.Vertical ?? 0f;
        }
        Transform.Position += (Vector3.UnitZ * v + Vector3.UnitX * h) * dt * speed;

        var right = m_inpul_Right?.GetComponent<MobileInputController>();
        if (right is null || right.Horizontal == 0f || right.Vertical == 0f) return;
        // Signed angle about the up axis from straight ahead (0, 0, 1) to the stick's (x, 0, y).
        float target = MathF.Atan2(right.Horizontal, right.Vertical) * MathX.Rad2Deg;
        float current = Transform.EulerAngles.Y;
        float turned = MathX.SmoothDampAngle(current, target, ref turnVelocity, turnSmoothTime, dt);
        Transform.Rotation = MathX.FromEuler(0f, turned, 0f);
    }
}
