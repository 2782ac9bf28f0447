using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The lobby "lobby" (build index 0): where a run starts and every play returns. A camera, the sound
/// service, the popups, and the lobby screen with its loading bar.
/// </summary>
public static class LobbyScene
{
    public const int BuildIndex = 0;
    public const string Name = "lobby";

    public static void Register(World world) => world.Scenes.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        var world = World.Current;
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().BackgroundColor = UiStyles.Backdrop;
        var (popups, _) = FeedbackTemplates.Spawn(world);
        SoundContent.Spawn();
        LobbyScreen.Build(world, popups);
    }
}
