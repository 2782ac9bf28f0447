using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// What the window shows instead of the game when a shipped table is broken: what happened, which file,
/// and what to do. Built from nothing but the engine and the fonts, since the tables cannot be trusted.
/// </summary>
public static class StartErrorScene
{
    public const string Name = "start-error";
    public const string Title = "The game cannot start: one of its files is damaged or missing. Please reinstall the game.";

    private static readonly Color Ink = new(1f, 0.86f, 0.45f);

    /// <summary>Replaces whatever the world was about to show with the error.</summary>
    public static void Open(World world, ShippedTableException error)
    {
        world.Scenes.Register(Name, _ => Build(TitleIn(error), error.Message));
        world.Scenes.LoadScene(Name);
    }

    private static void Build(string title, string detail)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().BackgroundColor = new Color(0.10f, 0.08f, 0.12f);
        var canvas = UiBuilder.Canvas("Canvas").Transform;
        UiBuilder.Label(canvas, "Title", title, new Vector2(0, 140), new Vector2(940, 360), 56f, Ink);
        UiBuilder.Label(canvas, "Detail", detail, new Vector2(0, -140), new Vector2(940, 200), 40f);
    }

    /// <summary>The title in the player's language, unless the broken table is the one that holds the languages.</summary>
    private static string TitleIn(ShippedTableException error)
    {
        if (error.FileName == LocalizeContent.TableFile) return Title;
        try { return Localize.Instance.Translate(Title); }
        catch (ShippedTableException) { return Title; }
    }
}
