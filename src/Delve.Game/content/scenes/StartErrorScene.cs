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

    public const string TitleName = "Title";
    public const string DetailName = "Detail";

    /// <summary>The names the screen is read by (the tests and anything that relabels it).</summary>
    public static readonly UiNames Reads = new UiNames().Texts(TitleName, DetailName);

    /// <summary>Replaces whatever the world was about to show with the error.</summary>
    public static void Open(World world, ShippedTableException error)
    {
        world.Scenes.Register(Name, _ => Build(TitleIn(error), error.Message));
        world.Scenes.LoadScene(Name);
    }

    private static void Build(string title, string detail)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().BackgroundColor = UiStyles.Backdrop;
        // No buttons: closing the window is the only thing left to do, and the words say what to do next.
        var screen = UiKit.Screen<UIContainer>("Canvas", focus: false);
        var panel = screen.Panel("Panel", UiStyles.Window, new Vector2(1000, 760), UiAnchor.At(0, 0))
            .Stacked(spacing: UiStyles.WideGap, padding: UiStyles.Window.Padding);
        panel.Text(TitleName, title, UiStyles.Heading, new Vector2(900, 380));
        panel.Text(DetailName, detail, UiStyles.Body, new Vector2(900, 220));
        screen.GameObject.SetActive(true);
    }

    /// <summary>The title in the player's language, unless the broken table is the one that holds the languages.</summary>
    private static string TitleIn(ShippedTableException error)
    {
        if (error.FileName == LocalizeContent.TableFile) return Title;
        try { return Localize.Instance.Translate(Title); }
        catch (ShippedTableException) { return Title; }
    }
}
