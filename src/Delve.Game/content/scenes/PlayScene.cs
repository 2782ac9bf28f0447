using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The play scene "main" (build index 1): clones of the camera rig, the joystick, the hero and the map of the
/// chapter the lobby chose. Each frame the stick is read before the hero moves, and the map bounds and the
/// camera shake act after every move: <see cref="UpdateOrders"/> decides, not the order of cloning.
/// </summary>
public static class PlayScene
{
    public const int BuildIndex = 1;
    public const string Name = "main";

    public static void Register(World world) => world.Scenes.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        Stage(withScreen: true);
        GameServices.ReportLoadProblem();
        if (GameSession.Current.ShowPanel is { } panel) new GameObject("PlayScreenPreview").AddComponent<PlayScreenPreview>(p => p.panel = panel);
    }

    /// <summary>
    /// The camera rig, the stick, the hero, the effects, the map generator with map 0 to come, the feedback
    /// and the sounds; with the play screen when <paramref name="withScreen"/> (the boss tool has its own).
    /// </summary>
    public static TileMapObject Stage(bool withScreen)
    {
        // The hero reads its hearts and stats from the equipped items of the loaded record.
        GameServices.EnsureStarted(World.Current);
        CameraRigTemplate.Spawn().BackgroundColor = TileSets.VoidColor(LobbyUIManager.SELECT_CHAPTER);
        JoystickTemplate.Spawn();
        var hero = HeroTemplate.Spawn();
        EffectCatalogue.Spawn();
        // The screen wakes after the joystick and the hero, so it finds them; the generator reports map 0 to it.
        if (withScreen) PlayScreen.Spawn();
        // The generator builds map 0 before the first frame and puts the hero on it.
        var map = ChapterMap.Create(hero: hero);
        FeedbackTemplates.Spawn(World.Current);
        SoundContent.Spawn();
        return map;
    }
}
