using System.Globalization;
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>
/// The lobby opened in a world of its own, with a record whose last cleared chapter and last entered
/// chapter are chosen first, as a returning player's device would hold them.
/// </summary>
internal sealed class LobbyFixture : IDisposable
{
    public const string ScreenName = LobbyScreen.Name;
    /// <summary>Long enough for the loading bar, the bars' tweens and the carousel's snap to settle.</summary>
    public const int Settle = 90;

    public readonly GameTestWorld W = new();

    /// <param name="cleared">Chapters cleared so far (0 = none).</param>
    /// <param name="lastChapter">The 1-based chapter last entered, or null on a first run.</param>
    public LobbyFixture(int cleared = 0, int? lastChapter = null, Action<World>? beforeOpen = null)
    {
        Localize.ForcedLanguage = Language.English;
        var world = W.World;
        if (lastChapter is { } last) world.Preferences.SetString(LobbyUIManager.LastChapterKey, last.ToString(CultureInfo.InvariantCulture));
        var save = BinarySave.Instance;
        save.InitLoad();
        save.DataLoad();
        save.data.chapter = cleared;
        GameScenes.RegisterAll(world);
        beforeOpen?.Invoke(world);
        world.Scenes.LoadScene(LobbyScene.Name);
        W.Step(Settle);
    }

    public World World => W.World;
    public static LobbyUIManager Lobby => GameObject.Find(ScreenName)!.GetComponent<LobbyUIManager>()!;
    public static UIContainer Feedback => GameObject.Find(FeedbackTemplates.CanvasName)!.GetComponent<UIContainer>()!;
    public static GameObject Dialog => Feedback.uiContainers[FeedbackTemplates.Dialog].GameObject;

    public bool Shown(string objectName) => Lobby.gameObjects[objectName].ActiveInHierarchy;

    public void Send(NavigationCommand command, int settle = 1)
    {
        World.Input.Navigate(command);
        W.Step(settle);
    }

    public void Tap(Component element, int settle = 1)
    {
        var screen = ScreenPoint(element);
        World.Input.PointerDown(0, screen);
        W.Step();
        World.Input.PointerUp(0, screen);
        W.Step(settle);
    }

    /// <summary>A finger pressed on the carousel, moved sideways by <paramref name="dx"/> screen pixels in steps, and lifted.</summary>
    public void Drag(float dx, int steps = 10, int settle = Settle)
    {
        var start = ScreenPoint(Lobby.scrollRect!);
        World.Input.PointerDown(0, start);
        W.Step();
        for (int i = 1; i <= steps; i++)
        {
            World.Input.PointerMove(0, start + new Vector2(dx * i / steps, 0));
            W.Step();
        }
        World.Input.PointerUp(0, start + new Vector2(dx, 0));
        W.Step(settle);
    }

    private static Vector2 ScreenPoint(Component element)
    {
        var layout = element.GetComponent<RectLayout>()!;
        var r = layout.Rect;
        var canvasPoint = Vector2.Transform(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), layout.CanvasMatrix);
        return element.GetComponentInParent<Canvas>()!.CanvasToScreen(canvasPoint);
    }

    public void Dispose()
    {
        Localize.ForcedLanguage = null;
        W.Dispose();
    }
}
