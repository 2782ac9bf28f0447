/*
 * Covers scene changes, messages sent by method name and the lookup of objects by name or tag.
 * Loader asks for a scene from inside a frame, and Receiver notes the messages it gets. Scenes are
 * registered with a function that builds their objects at load time, and objects made there go
 * away with the scene unless marked to persist.
 */
namespace Delve.Engine.Tests;

public class SceneAndMessageTests
{
    private sealed class Loader : Component
    {
        public string Target = "";
        protected internal override void Update()
        {
            // Waits for the second frame, so the first passes with the lobby still loaded.
            if (Time.FrameCount == 2) Scenes.Load(Target);
        }
    }

    [Fact]
    public void A_scene_loads_at_the_end_of_the_frame_keeping_persistent_objects_and_raising_events()
    {
        using var world = new World();
        var events = new List<string>();
        world.Scenes.SceneLoaded += s => events.Add("loaded " + s.Name);
        world.Scenes.SceneUnloaded += s => events.Add("unloaded " + s.Name);
        world.Scenes.Register(0, "lobby", s =>
        {
            new GameObject("lobbyThing").AddComponent<Loader>().Target = "main";
            EngineObject.DontDestroyOnLoad(new GameObject("service"));
        });
        world.Scenes.Register(1, "main", s => new GameObject("hero"));

        // Called between frames, the load takes effect at once, as the next line shows. A request
        // made during a frame waits until that frame ends.
        world.Scenes.LoadScene(0);
        Assert.Equal("lobby", world.Scenes.ActiveScene.Name);
        // The reference is taken while the lobby is loaded, because a destroyed object could not
        // be looked up afterwards to check its state.
        var lobbyThing = GameObject.Find("lobbyThing")!;
        world.Step(1 / 60f);
        world.Step(1 / 60f);   // Loader asks for "main" in this frame

        Assert.Equal("main", world.Scenes.ActiveScene.Name);
        Assert.Equal(1, world.Scenes.ActiveScene.BuildIndex);
        Assert.True(lobbyThing.IsDestroyed);
        Assert.NotNull(GameObject.Find("service"));
        Assert.NotNull(GameObject.Find("hero"));
        // The old scene is reported as unloaded before the new one as loaded, and this includes
        // the scene "Start" that a new World begins with.
        Assert.Equal(new[] { "unloaded Start", "loaded lobby", "unloaded lobby", "loaded main" }, events);
    }

    private sealed class Receiver : Component
    {
        /// <summary>
        /// Holds object so that a sender and a plain text can sit in one list, in order of arrival.
        /// </summary>
        public readonly List<object?> Got = new();
        public void OnEnd(GameObject from) => Got.Add(from);
        public void Ping() => Got.Add("ping");
    }

    /// <summary>
    /// Two components of the same type sit on one object, and both must get each message. A name
    /// that no component has is ignored unless requireReceiver is set.
    /// </summary>
    [Fact]
    public void Messages_reach_every_component_with_the_method_and_a_missing_receiver_is_an_error_only_on_request()
    {
        using var world = new World();
        var go = new GameObject("fx");
        var a = go.AddComponent<Receiver>();
        var b = go.AddComponent<Receiver>();
        var sender = new GameObject("wall");

        go.SendMessage("OnEnd", sender);
        go.SendMessage("Ping");
        Assert.Equal(new object?[] { sender, "ping" }, a.Got);
        Assert.Equal(new object?[] { sender, "ping" }, b.Got);

        go.SendMessage("Nothing");   // quietly ignored
        Assert.Throws<MissingMethodException>(() => go.SendMessage("Nothing", null, requireReceiver: true));
    }

    /// <summary>
    /// Both objects carry the tag, but the second is switched off, so the tag search returns one
    /// object and a search for its exact name gives null.
    /// </summary>
    [Fact]
    public void Objects_are_found_by_name_and_tag_only_while_active()
    {
        using var world = new World();
        var a = new GameObject("enemy") { Tag = "Monster" };
        var b = new GameObject("enemy2") { Tag = "Monster" };
        b.SetActive(false);
        Assert.Same(a, GameObject.FindWithTag("Monster"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Monster"));
        Assert.Null(GameObject.Find("enemy2"));
    }
}
