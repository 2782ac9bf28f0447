/*
 * Compares two ways of putting the same object tree into a world: Build assembles it piece by
 * piece, while Instantiate copies a template that Build filled once in Setup. Both benchmarks
 * destroy their tree and step the world before returning, so trees do not pile up from call to
 * call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Delve.Engine;

namespace Delve.Benchmarks;

/// <summary>Cloning a template of 20 objects carrying 40 components, against building the same tree by hand.</summary>
[MemoryDiagnoser]
public class CloneBench
{
    private sealed class Part : Component
    {
        public GameObject? Sibling;
        public Transform? Anchor;
        public List<float> Weights = new() { 1, 2, 3 };
        public float Speed = 3f;
        public Vector3 Offset = new(1, 2, 3);
    }

    private sealed class Brain : Component
    {
        public List<GameObject> Parts = new();
        public int[] Table = [1, 2, 3, 4];
        public string Label = "brain";
    }

    private World world = null!;
    private GameObject template = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        template = Build(GameObject.CreateTemplate("monster"));
    }

    private static GameObject Build(GameObject root)
    {
        var brain = root.AddComponent<Brain>();
        root.AddComponent<Part>();
        var previous = root;
        for (int i = 1; i < 20; i++)
        {
            // Parts 4, 8, 12 and 16 hang from the root and the others from the part before, so 4
            // to 7 form one chain and the tree is both wide and deep.
            var go = new GameObject("part" + i, (i % 4 == 0 ? root : previous).Transform);
            var a = go.AddComponent<Part>();
            a.Sibling = previous;
            a.Anchor = root.Transform;
            go.AddComponent<Brain>().Parts.Add(previous);
            brain.Parts.Add(go);
            previous = go;
        }
        return root;
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Baseline = true)]
    public GameObject BuildByHand()
    {
        world.MakeCurrent();
        var go = Build(new GameObject("monster"));
        EngineObject.Destroy(go);
        // The step carries out the pending destroy, so its cost counts in both benchmarks; zero
        // seconds keeps game time still.
        world.Step(0f);
        return go;
    }

    [Benchmark]
    public GameObject Clone()
    {
        world.MakeCurrent();
        var go = EngineObject.Instantiate(template);
        EngineObject.Destroy(go);
        world.Step(0f);
        return go;
    }
}
