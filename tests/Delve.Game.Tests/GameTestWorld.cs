using Delve.Engine;

namespace Delve.Game.Tests;

/// <summary>A world for one test with a fixed seed; step it with a fixed frame time.</summary>
internal sealed class GameTestWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    public World World { get; } = new();

    public GameTestWorld(int seed = 1234) => World.Random.SetSeed(seed);

    public void Step(int frames = 1, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) World.Step(dt);
    }

    public void Dispose() => World.Dispose();
}
