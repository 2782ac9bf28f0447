namespace Delve.Game;

public sealed partial class UnitObject
{
    /// <summary>Takes damage directly; the hero's damage intake replaces this.</summary>
    public void SetDamage(int damage) { }
}
