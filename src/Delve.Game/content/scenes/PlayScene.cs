using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The play scene "main" (build index 1): the camera rig, the joystick, the hero and the map of the chapter
/// the lobby chose. Built in this order, so that each frame the stick is read before the hero moves, and the
/// map bounds and the camera shake act after every move.
/// </summary>
public static class PlayScene
{
    public const int BuildIndex = 1;
    public const string Name = "main";

    /// <summary>Half the view's height: 720 world units across a 9:16 view.</summary>
    public const float OrthographicSize = 720f * 16f / 9f / 2f;

    public static readonly Color Background = new(0.05f, 0.05f, 0.08f);

    public static void Register(World world)
    {
        ChapterContent.Register(world);
        world.Scenes.Register(BuildIndex, Name, Build);
    }

    public static void Build(Scene scene)
    {
        // The hero reads its hearts and stats from the equipped items of the loaded record.
        GameServices.EnsureStarted(World.Current);
        BuildCameraRig().BackgroundColor = TileSets.VoidColor(LobbyUIManager.SELECT_CHAPTER);
        JoystickTemplate.Spawn();
        // On the template, so the clone's bound wakes already knowing it is the player's.
        var heroTemplate = HeroTemplate.Build();
        heroTemplate.AddComponent<MapBound>().isPlayer = true;
        var hero = EngineObject.Instantiate(heroTemplate).GetComponent<UnitObject>()!;
        // The generator builds map 0 before the first frame and puts the hero on it.
        ChapterMap.Create(hero: hero);
        FeedbackTemplates.Build();
        SoundContent.Build(World.Current);
        GameServices.ReportLoadProblem();
    }

    /// <summary>
    /// The shake jitters the rig's top object about its rest; the hero moves the object below it, which holds
    /// the main camera, so shaking and following never fight.
    /// </summary>
    public static Camera BuildCameraRig()
    {
        var top = new GameObject("CameraShake");
        top.AddComponent<CameraShake>();
        var rig = new GameObject("CameraRig", top.Transform);
        var go = new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = OrthographicSize;
        camera.BackgroundColor = Background;
        return camera;
    }
}
