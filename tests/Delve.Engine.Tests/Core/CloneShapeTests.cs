/*
 * Tests how cloning treats the different shapes a component field can have. A table of cases
 * stores an object in one field of a component, clones the template and reads the field back:
 * objects inside the template must be swapped for their copies, objects outside it stay shared.
 * Further tests cover comparers, collections that cloning refuses, and read-only collections that
 * are shared. The last test concerns scenes instead: where an object goes when it is made during
 * an unload.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.ObjectModel;

namespace Delve.Engine.Tests;

public class CloneShapeTests
{
    public struct Hook { public GameObject? Target; public int Weight; }

    /// <summary>One field per shape; each case stores the template's inner object in one of them.</summary>
    public sealed class Shapes : Component
    {
        public List<(GameObject go, int n)> TupleList = new();
        public Dictionary<string, (GameObject go, int n)> TupleValues = new();
        public Dictionary<GameObject, int> ObjectKeys = new();
        public List<KeyValuePair<string, GameObject>> PairList = new();
        public KeyValuePair<string, GameObject> Pair;
        public (GameObject go, int n)[] TupleArray = [];
        public (GameObject go, int n)? MaybeTuple;
        public Hook? MaybeHook;
        /// <summary>
        /// The declared type says nothing about the content, so the reference is found only by
        /// looking at the type of the boxed value.
        /// </summary>
        public object? Boxed;
        public Tuple<GameObject, int>? RefTuple;
        public LinkedList<GameObject> Linked = new();
        public SortedList<int, GameObject> SortedByNumber = new();
        public SortedDictionary<string, GameObject> SortedByName = new();
        /// <summary>
        /// Orders objects by name through its own comparer, which the copy must take over to sort
        /// in the same way.
        /// </summary>
        public SortedSet<GameObject> SortedObjects = new(Comparer<GameObject>.Create((a, b) => string.CompareOrdinal(a.Name, b.Name)));
        public HashSet<GameObject> Set = new();
        public Queue<GameObject> Queue = new();
        public Stack<GameObject> Stack = new();
        public ObservableCollection<GameObject> Observed = new();
        public PriorityQueue<GameObject, int> Priority = new();
        public ArrayList Untyped = new();
        /// <summary>
        /// Three collections deep with a tuple at the bottom, so redirection has to work at each
        /// level and not just on the outer list.
        /// </summary>
        public List<Dictionary<string, List<(GameObject, int)>>> Nested = new();
    }

    /// <summary>
    /// One row of the table: Put stores an object in a field of the component and Get reads it back
    /// from the same field, on the template or on a clone.
    /// </summary>
    public sealed record Shape(string Name, Action<Shapes, GameObject> Put, Func<Shapes, GameObject?> Get)
    {
        /// <summary>
        /// Shows the case under its short name; a record's own text would also print the two
        /// delegates.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// To cover another shape, add a field to the component above and a row here whose two lambdas
    /// use that field.
    /// </summary>
    public static TheoryData<Shape> Cases() => new()
    {
        new("tuple in a list", (s, g) => s.TupleList.Add((g, 1)), s => s.TupleList[0].go),
        new("tuple as a dictionary value", (s, g) => s.TupleValues["a"] = (g, 1), s => s.TupleValues["a"].go),
        new("object as a dictionary key", (s, g) => s.ObjectKeys[g] = 1, s => s.ObjectKeys.Keys.Single()),
        new("key-value pair in a list", (s, g) => s.PairList.Add(new("a", g)), s => s.PairList[0].Value),
        new("key-value pair field", (s, g) => s.Pair = new("a", g), s => s.Pair.Value),
        new("array of tuples", (s, g) => s.TupleArray = [(g, 1)], s => s.TupleArray[0].go),
        new("nullable tuple", (s, g) => s.MaybeTuple = (g, 1), s => s.MaybeTuple!.Value.go),
        new("nullable struct", (s, g) => s.MaybeHook = new Hook { Target = g, Weight = 2 }, s => s.MaybeHook!.Value.Target),
        new("boxed tuple behind object", (s, g) => s.Boxed = (g, 1), s => (((GameObject, int))s.Boxed!).Item1),
        new("reference tuple", (s, g) => s.RefTuple = Tuple.Create(g, 1), s => s.RefTuple!.Item1),
        new("linked list", (s, g) => s.Linked.AddLast(g), s => s.Linked.First!.Value),
        new("sorted list", (s, g) => s.SortedByNumber[3] = g, s => s.SortedByNumber[3]),
        new("sorted dictionary", (s, g) => s.SortedByName["a"] = g, s => s.SortedByName["a"]),
        new("sorted set", (s, g) => s.SortedObjects.Add(g), s => s.SortedObjects.Min),
        new("hash set", (s, g) => s.Set.Add(g), s => s.Set.Single()),
        new("queue", (s, g) => s.Queue.Enqueue(g), s => s.Queue.Peek()),
        new("stack", (s, g) => s.Stack.Push(g), s => s.Stack.Peek()),
        new("observable collection", (s, g) => s.Observed.Add(g), s => s.Observed[0]),
        new("priority queue", (s, g) => s.Priority.Enqueue(g, 4), s => s.Priority.Peek()),
        new("array list", (s, g) => s.Untyped.Add(g), s => (GameObject?)s.Untyped[0]),
        new("tuples nested in collections", (s, g) => s.Nested.Add(new() { ["a"] = [(g, 1)] }), s => s.Nested[0]["a"][0].Item1),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_reference_to_an_inner_object_is_redirected_to_the_copy_in_every_field_shape(Shape shape)
    {
        using var world = new World();
        var template = GameObject.CreateTemplate("hero");
        var inner = new GameObject("inner", template.Transform);
        var outside = new GameObject("outside");
        var shapes = template.AddComponent<Shapes>();
        // Only this one field is filled; the others keep their empty defaults and are cloned along
        // with it.
        shape.Put(shapes, inner);

        var clone = EngineObject.Instantiate(template);
        var copied = clone.GetComponent<Shapes>()!;

        // The clone's own child is looked up by path, so the check does not depend on the field
        // under test.
        Assert.Same(clone.Transform.Find("inner")!.GameObject, shape.Get(copied));
        Assert.Same(inner, shape.Get(shapes));   // the template keeps its own

        // An object outside the template stays shared, in the same shape.
        var second = GameObject.CreateTemplate("other").AddComponent<Shapes>();
        shape.Put(second, outside);
        // The outside object is not below this template, so it has no copy to be swapped for and
        // the clone must hold the very same instance.
        Assert.Same(outside, shape.Get(EngineObject.Instantiate(second.GameObject).GetComponent<Shapes>()!));
    }

    [Fact]
    public void Copied_collections_are_new_and_keep_their_comparer()
    {
        using var world = new World();
        var template = GameObject.CreateTemplate("hero");
        var shapes = template.AddComponent<Shapes>();
        var copied = EngineObject.Instantiate(template).GetComponent<Shapes>()!;
        Assert.NotSame(shapes.SortedObjects, copied.SortedObjects);
        // The comparer is the same instance in both sets, although the sets themselves are
        // separate.
        Assert.Same(shapes.SortedObjects.Comparer, copied.SortedObjects.Comparer);
        Assert.NotSame(shapes.Observed, copied.Observed);
        // Adding to the copy shows that the lists share no nodes: the template's list stays empty.
        copied.Linked.AddLast(template);
        Assert.Empty(shapes.Linked);
    }

    internal sealed class Pooled : Component
    {
        public ConcurrentQueue<GameObject> Waiting = new();
    }

    /// <summary>
    /// A plain class without any base type, used to place the refused collection one level below
    /// the component's own field.
    /// </summary>
    internal sealed class Holder { public ConcurrentBag<int> Bag = new(); }

    internal sealed class Deep : Component
    {
        public List<Holder> Holders = new();
    }

    internal sealed class Hidden : Component
    {
        /// <summary>
        /// The interface type hides which collection is stored, so the refusal can come only when a
        /// clone meets the actual value.
        /// </summary>
        public IEnumerable<GameObject>? Items;
    }

    internal sealed class ReadOnlyNames : Component
    {
        public ReadOnlyCollection<string> Names = new(["a", "b"]);
    }

    [Theory]
    [InlineData(typeof(Pooled), "Pooled.Waiting")]
    [InlineData(typeof(Deep), "Deep.Holders.Bag")]
    public void A_collection_the_cloner_cannot_copy_is_refused_when_the_template_is_built_naming_component_and_field(Type component, string field)
    {
        using var world = new World();
        // The builder runs when the template is loaded, so the exception is expected from
        // LoadTemplate, before anything is cloned.
        world.Resources.RegisterTemplate("Bad", () =>
        {
            var t = GameObject.CreateTemplate("bad");
            t.AddComponent(component);
            return t;
        });
        var e = Assert.Throws<UncloneableException>(() => world.Resources.LoadTemplate("Bad"));
        // FullName joins nested types with a plus sign, so the text sought is "field
        // Delve.Engine.Tests.CloneShapeTests+Pooled.Waiting". For the deeper case the path goes
        // through the list field to the field of its element.
        Assert.Contains("field " + typeof(CloneShapeTests).FullName + "+" + field, e.Message);
        Assert.Contains("Concurrent", e.Message);
    }

    [Fact]
    public void A_refused_collection_behind_an_interface_field_fails_the_clone_naming_the_component()
    {
        using var world = new World();
        var template = GameObject.CreateTemplate("hero");
        template.AddComponent<Hidden>().Items = new ConcurrentQueue<GameObject>();
        // With no declared field type to point at, the message has to name the component type and
        // the template object instead.
        var e = Assert.Throws<UncloneableException>(() => EngineObject.Instantiate(template));
        Assert.Contains(typeof(Hidden).FullName!, e.Message);
        Assert.Contains("'hero'", e.Message);
    }

    [Fact]
    public void A_read_only_collection_of_plain_values_is_shared()
    {
        using var world = new World();
        world.Resources.RegisterTemplate("Names", () =>
        {
            var t = GameObject.CreateTemplate("names");
            t.AddComponent<ReadOnlyNames>();
            return t;
        });
        // Loaded through the registry, so the collection has to pass the check made on loading as
        // well as the clone itself.
        var template = world.Resources.LoadTemplate("Names")!;
        var copy = EngineObject.Instantiate(template).GetComponent<ReadOnlyNames>()!;
        // Strings cannot change and the wrapper offers no way to alter the list, so template and
        // clone can hold one instance.
        Assert.Same(template.GetComponent<ReadOnlyNames>()!.Names, copy.Names);
    }

    private sealed class Spawner : Component
    {
        /// <summary>
        /// Makes a new object in the middle of removal, when the old scene is already on its way
        /// out.
        /// </summary>
        protected internal override void OnDestroy() => new GameObject("spawned by removal").AddComponent<Ticker>();
    }

    private sealed class Ticker : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void An_object_made_while_a_scene_unloads_goes_to_the_new_scene()
    {
        using var world = new World();
        world.Scenes.Register("first", _ => new GameObject("spawner").AddComponent<Spawner>());
        world.Scenes.Register("second", _ => new GameObject("hero"));
        world.Scenes.LoadScene("first");
        // Held in a local because ActiveScene gives the new scene after the second load, and the
        // old one must be checked for leftovers.
        var first = world.Scenes.ActiveScene;

        world.Scenes.LoadScene("second");
        world.Step(1 / 60f);

        Assert.Empty(first.RootObjects);
        // The order matters: the spawned object comes before "hero", so the old scene's objects
        // are removed before the new scene's builder runs.
        Assert.Equal(["spawned by removal", "hero"], world.Scenes.ActiveScene.RootObjects.Select(r => r.Name));
        // One update after one step shows that the spawned object is live in the new scene and is
        // not stepped twice.
        Assert.Equal(1, GameObject.Find("spawned by removal")!.GetComponent<Ticker>()!.Updates);
    }
}
