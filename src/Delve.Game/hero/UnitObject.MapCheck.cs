using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public sealed partial class UnitObject
{
    /// <summary>
    /// The last step of every hero frame: protection wears off, the stick's axes are kept for the next
    /// frame's release, and the camera rig follows the camera anchor.
    /// </summary>
    private void CheckMap(float dt)
    {
        if (damagePowerTime > 0f) damagePowerTime -= dt;
        preJoystickInput = StickAxes;

        bool drifting = CheckClear(dt);

        var rig = CameraRig;
        var anchor = Slot(CameraAnchorSlot);
        if (!drifting && rig is not null && anchor is not null)
            rig.LocalPosition += (anchor.Position - rig.LocalPosition) * dt;

        var body = Slot(BodySlot);
        if (body is not null) body.LocalPosition = WithoutZ(body.LocalPosition);
        Transform.LocalPosition = WithoutZ(Transform.LocalPosition);
    }

    private static Vector3 WithoutZ(Vector3 v) => new(v.X, v.Y, 0f);
}
