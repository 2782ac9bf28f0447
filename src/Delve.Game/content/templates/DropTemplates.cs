using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The pick-ups a death can throw out, by kind: a picture over a soft glow with a shadow on the ground,
/// kept on the walk layer by a map bound while it is not flying to the hero.
/// </summary>
internal static class DropTemplates
{
    public readonly record struct Drop(DropItem.ItemType Kind, string Sprite, Vector2 Size, Color Glow);

    public static readonly Drop[] All =
    {
        new(DropItem.ItemType.Gold, "fx/coin", new Vector2(18f, 18f), new Color(1f, 0.85f, 0.35f, 0.8f)),
        new(DropItem.ItemType.Heart, "fx/heart", new Vector2(22f, 20f), new Color(1f, 0.45f, 0.55f, 0.8f)),
        new(DropItem.ItemType.Shield, "fx/shield", new Vector2(20f, 24f), new Color(0.55f, 0.8f, 1f, 0.8f)),
    };

    // Drops lie on the ground: under bodies while lying, above everything once they fly.
    private const int ShadowOrder = 4;
    private const int GlowOrder = 5;
    private const int PictureOrder = 6;
    /// <summary>The picture floats this high over its shadow.</summary>
    private const float Float = 10f;

    public static DropItem Build(Drop drop)
    {
        var root = GameObject.CreateTemplate(drop.Kind.ToString());
        root.SetActive(false);
        var t = root.Transform;
        var shadow = EffectParts.Picture(t, "Shadow", "fx/drop_shadow", new Vector2(drop.Size.X * 1.2f, drop.Size.X * 0.5f), ShadowOrder, new Color(0f, 0f, 0f, 0.4f));
        EffectParts.Picture(t, "Glow", "fx/glow", drop.Size * 2.4f, GlowOrder, drop.Glow, additive: true, local: new Vector3(0f, Float, 0f));
        var picture = EffectParts.Picture(t, "Picture", drop.Sprite, drop.Size, PictureOrder, local: new Vector3(0f, Float, 0f));
        var item = root.AddComponent<DropItem>();
        item.itemType = drop.Kind;
        item.sprite = picture;
        item.shadow = shadow;
        item.mapBound = root.AddComponent<MapBound>();
        return item;
    }
}
