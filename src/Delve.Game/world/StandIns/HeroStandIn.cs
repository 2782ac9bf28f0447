// stand-in: replaced by the real hero when merged
using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>The hero, as far as the map generator places it.</summary>
public class UnitObject : Component
{
    public void SetPosition(Vector3 pos) => Transform.Position = pos;
}
