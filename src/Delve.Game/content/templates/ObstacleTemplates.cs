using System.Globalization;
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The edge obstacles of every chapter, three looks each (rocks, crystals, stumps, bones … in the chapter's
/// palette), all made by one builder: a picture standing on its cell's centre and a round trigger that ends
/// whatever flies into it. The generator of a play gets its chapter's three as hidden templates.
/// </summary>
public static class ObstacleTemplates
{
    public const string Path = "World/Obstacle";
    public const int VariantsPerChapter = 3;

    /// <summary>The obstacle's picture in world units; its feet at the cell centre.</summary>
    public static readonly Vector2 PictureSize = new(64f, 72f);
    /// <summary>The trigger's radius: a little under half a cell, so shots skimming the cave's lip pass.</summary>
    public const float HitRadius = 22f;
    /// <summary>The trigger sits on the body's middle, above its feet.</summary>
    private static readonly Vector2 HitOffset = new(0f, 14f);

    /// <summary>Resource path of one look, by 0-based chapter and variant.</summary>
    public static string PathOf(int chapter, int variant) => Path + "/" + SpriteOf(chapter, variant)["tiles/".Length..];

    /// <summary>Picture of one look, by 0-based chapter and variant.</summary>
    public static string SpriteOf(int chapter, int variant)
        => "tiles/ch" + (chapter + 1).ToString(CultureInfo.InvariantCulture) + "_obstacle_" + variant.ToString(CultureInfo.InvariantCulture);

    public static void Register(World world)
    {
        for (int c = 0; c < TileSets.ChapterCount; c++)
            for (int v = 0; v < VariantsPerChapter; v++)
            {
                int chapter = c, variant = v;
                world.Resources.RegisterTemplate(PathOf(c, v), () => Build(chapter, variant));
            }
    }

    public static GameObject Build(int chapter, int variant)
    {
        var root = GameObject.CreateTemplate("Obstacle" + (chapter + 1).ToString(CultureInfo.InvariantCulture) + "_" + variant.ToString(CultureInfo.InvariantCulture));
        // Solid map: it stops shots but never counts as a hit on the hero.
        root.Layer = PhysicsLayers.Map;
        var obstacle = root.AddComponent<Obstacle>();
        obstacle.size = HitRadius;
        var picture = WorldPicture.Add(root.Transform, "Picture", SpriteOf(chapter, variant), PictureSize, Vector3.Zero);
        obstacle.sizeAnchor = picture.GameObject;
        var hit = root.AddComponent<CircleCollider2D>();
        hit.IsTrigger = true;
        hit.Radius = HitRadius;
        hit.Offset = HitOffset;
        return root;
    }

    /// <summary>
    /// A chapter's obstacle templates as hidden children of a holder in the play scene: the generator copies
    /// them beside themselves, so placed obstacles live under the holder.
    /// </summary>
    public static Obstacle[] Hidden(int chapter, Transform holder)
    {
        if ((uint)chapter >= TileSets.ChapterCount) return [];
        var list = new Obstacle[VariantsPerChapter];
        for (int v = 0; v < VariantsPerChapter; v++)
        {
            var copy = EngineObject.Instantiate(Templates.Load(World.Current, PathOf(chapter, v)), holder);
            copy.SetActive(false);
            list[v] = copy.GetComponent<Obstacle>()!;
        }
        return list;
    }
}
