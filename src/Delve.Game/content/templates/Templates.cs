using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// Templates first. Every family of objects the game builds in code has one shape: a static class with
/// <c>public const string Path</c> (its resource path) and <c>public static GameObject Build(World world)</c>,
/// which returns the finished template, made with <see cref="GameObject.CreateTemplate"/> so that nothing on
/// it wakes. It is registered here, once, when the scenes are registered; scenes and spawns clone the
/// registered template (<see cref="Spawn"/>), never build it again, so creation callbacks (Awake) always see
/// a finished tree. A field that creation reads is set on the template, or with the initializer of
/// <see cref="GameObject.AddComponent{T}(Action{T})"/>; what a clone needs beyond the template (the hero it
/// places, the music it starts with) is set on the clone before its first frame.
/// </summary>
public static class Templates
{
    /// <summary>Registers every template family, and the assets their clones load, with a world.</summary>
    public static void RegisterAll(World world)
    {
        Register(world, LocalizeContent.Path, LocalizeContent.Build);
        Register(world, ItemContent.Path, ItemContent.Build);
        Register(world, UserDataContent.Path, UserDataContent.Build);
        Register(world, SoundContent.Path, SoundContent.Build);
        Register(world, CameraRigTemplate.Path, CameraRigTemplate.Build);
        Register(world, JoystickTemplate.Path, JoystickTemplate.Build);
        Register(world, HeroTemplate.Path, HeroTemplate.Build);
        Register(world, PortalTemplate.Path, PortalTemplate.Build);
        ObstacleTemplates.Register(world);
        Register(world, ChapterMap.Path, ChapterMap.Build);
        Register(world, PathfindTestScene.Path, PathfindTestScene.Build);
        Register(world, FeedbackTemplates.Path, FeedbackTemplates.Build);
        Register(world, PlayScreen.Path, PlayScreen.Build);
        AdvertCardScreen.Register(world);
        Register(world, EffectCatalogue.Path, EffectCatalogue.Build);
        ChapterContent.Register(world);
        BossRigs.Register(world);
    }

    private static void Register(World world, string path, Func<World, GameObject> build) =>
        world.Resources.RegisterTemplate(path, () => build(world));

    /// <summary>The template registered at a path, for a template that holds a clone of another.</summary>
    public static GameObject Load(World world, string path) => world.Resources.LoadTemplate(path)
        ?? throw new InvalidOperationException("No template is registered at " + path + "; call Templates.RegisterAll first");

    /// <summary>A clone of the template registered at a path, placed in the running scene (under a parent when given).</summary>
    public static GameObject Spawn(string path, Transform? parent = null)
    {
        return EngineObject.Instantiate(Load(World.Current, path), parent);
    }
}
