using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public sealed partial class UnitObject
{
    /// <summary>Distance of the shield orbs from the ring's centre.</summary>
    public const float ShieldOrbit = 128f;

    /// <summary>The hidden orb under the shield ring that new orbs are cloned from.</summary>
    public UnitPartObject? baseShield;

    /// <summary>Asks for the orbs to be spread round the ring again (an orb came or went).</summary>
    public void RefreshShield() => isNeedToRefreshShield = true;

    /// <summary>After everything has moved: the live orbs share the ring evenly, the first straight above the hero.</summary>
    protected override void LateUpdate()
    {
        if (!isNeedToRefreshShield) return;
        isNeedToRefreshShield = false;
        var ring = baseShield.Alive() ? baseShield!.Transform.Parent : null;
        if (ring is null) return;
        int count = Math.Max(1, ring.ChildCount - 1);
        float step = 360f / count, angle = 0f;
        for (int i = 0; i < ring.ChildCount; i++)
        {
            var orb = ring.GetChild(i);
            if (!orb.GameObject.ActiveSelf) continue;
            float a = angle * MathX.Deg2Rad;
            orb.LocalPosition = new Vector3(MathF.Sin(a) * ShieldOrbit, MathF.Cos(a) * ShieldOrbit, 0f);
            angle += step;
        }
    }
}
