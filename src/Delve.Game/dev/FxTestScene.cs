using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// A developer scene for looking at effects: the play scene of the chosen chapter with a showcase that
/// keeps shots, bursts, texts and drops live around the hero.
/// </summary>
public static class FxTestScene
{
    public const string Name = "FxTest";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        PlayScene.Build(scene);
        new GameObject("FxShowcase").AddComponent<FxShowcase>();
    }
}
