using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// A sprite drawn by the host at its object's place, tinted, flipped and sorted with the other world sprites.
/// Only enabled renderers on active objects are drawn; they are listed in the world's <see cref="RenderRegistry"/>.
/// </summary>
public sealed class SpriteRenderer : Component, ILiveSlot
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;
    /// <summary>Lower orders draw first (behind); within one order the depth rule decides.</summary>
    public int SortingOrder;
    /// <summary>Glow: added onto what is behind instead of covering it.</summary>
    public bool Additive;
    /// <summary>Drawn size in world units instead of the sprite's own (stretched, or 9-sliced by the host).</summary>
    public Vector2? Size;
    /// <summary>Shared glow and death-look parameters, or none.</summary>
    public SpriteMaterial? Material;

    [NotCloned] private int liveSlot = -1;
    [NotCloned] internal long registrationOrder;

    int ILiveSlot.LiveSlot { get => liveSlot; set => liveSlot = value; }

    /// <summary>The size the host draws in world units: the override, else the sprite's, else nothing.</summary>
    public Vector2 DrawSize => Size ?? Sprite?.Size ?? Vector2.Zero;

    protected internal override void OnEnable() => RenderRegistry.For(GameObject.World!).Add(this);

    protected internal override void OnDisable() => RenderRegistry.For(GameObject.World!).Remove(this);
}
