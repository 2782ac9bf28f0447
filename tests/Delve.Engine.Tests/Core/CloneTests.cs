/*
 * Tests what a clone copies, shares or redirects. A helper builds one template whose component has
 * a field for each rule; the first tests clone it and compare the two sides, then change one side
 * to see that the other stays as it was. The remaining tests cover placement and flags under a
 * parent, and delegates bound to a component of the template.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class CloneTests
{
    /// <summary>
    /// Being an IAsset is what makes a clone share it; the plain class below is copied instead.
    /// </summary>
    internal sealed class Picture : IAsset { public string Name = "pic"; }

    internal sealed class Stats { public int Hp; public List<int> Marks = new(); }

    internal struct Slot { public GameObject? Target; public float Weight; }

    internal sealed class Rig : Component
    {
        public GameObject? Body;           // inside the template
        public Transform? Anchor;          // inside the template
        public Rig? Peer;                  // inside the template
        public GameObject? Outside;        // outside: shared
        public List<GameObject> Parts = new();
        public GameObject[] Slots = [];
        public Stats Stats = new();
        /// <summary>
        /// Set to the same object as Stats, to check that two fields sharing one record still share
        /// one in the clone.
        /// </summary>
        public Stats? Alias;
        public Picture? Picture;
        public Slot Favourite;
        public int Counter;
        public Dictionary<string, GameObject> ByName = new();
        [NotCloned] public int RuntimeOnly;
        /// <summary>
        /// Private and readonly, and still copied: the clone must get its own list here too.
        /// </summary>
        private readonly List<string> names = new();
        public List<string> Names => names;
    }

    /// <summary>
    /// Builds the tree hero/body/anchor with a component on hero and a second one on body. The
    /// outside object is an ordinary one, so a world must exist before this is called.
    /// </summary>
    private static (GameObject template, Rig rig, GameObject outside) MakeTemplate()
    {
        var outside = new GameObject("outside");
        var template = GameObject.CreateTemplate("hero");
        var body = new GameObject("body", template.Transform);
        var anchor = new GameObject("anchor", body.Transform);
        var rig = template.AddComponent<Rig>();
        var peer = body.AddComponent<Rig>();
        rig.Body = body;
        rig.Anchor = anchor.Transform;
        rig.Peer = peer;
        rig.Outside = outside;
        rig.Parts.Add(body);
        // Mixes an inner and an outer object in one list, so the choice between redirecting and
        // sharing has to be made for each element.
        rig.Parts.Add(outside);
        rig.Slots = [anchor, body];
        rig.Stats.Hp = 7;
        rig.Stats.Marks.Add(1);
        rig.Alias = rig.Stats;
        rig.Picture = new Picture();
        rig.Favourite = new Slot { Target = anchor, Weight = 2.5f };
        rig.Counter = 3;
        rig.ByName["anchor"] = anchor;
        // A value other than the default, so the 0 seen in the clone proves that the field was
        // skipped.
        rig.RuntimeOnly = 99;
        rig.Names.Add("x");
        return (template, rig, outside);
    }

    [Fact]
    public void A_clone_redirects_inner_references_shares_outer_ones_and_assets_and_copies_owned_data()
    {
        using var world = new World();
        var (template, rig, outside) = MakeTemplate();
        var clone = EngineObject.Instantiate(template);
        var c = clone.GetComponent<Rig>()!;
        var cBody = clone.Transform.Find("body")!.GameObject;
        var cAnchor = clone.Transform.Find("body/anchor")!.GameObject;

        Assert.NotSame(rig, c);
        Assert.Same(cBody, c.Body);
        Assert.Same(cAnchor.Transform, c.Anchor);
        Assert.Same(cBody.GetComponent<Rig>(), c.Peer);
        Assert.Same(outside, c.Outside);
        // The order of the elements is kept: the copied body first, then the shared outside
        // object.
        Assert.Equal(new[] { cBody, outside }, c.Parts);
        Assert.NotSame(rig.Parts, c.Parts);
        Assert.Equal(new[] { cAnchor, cBody }, c.Slots);
        Assert.Same(cAnchor, c.ByName["anchor"]);
        Assert.Same(cAnchor, c.Favourite.Target);
        Assert.Equal(2.5f, c.Favourite.Weight);
        Assert.Same(rig.Picture, c.Picture);
        Assert.Equal(3, c.Counter);
        Assert.Equal(0, c.RuntimeOnly);

        // Owned records and lists are copies, and aliasing inside the template is kept.
        Assert.NotSame(rig.Stats, c.Stats);
        Assert.Same(c.Stats, c.Alias);
        // Changes only the clone's data. Any record or list still shared would show up in the
        // template's values checked below.
        c.Stats.Hp = 1;
        c.Stats.Marks.Add(2);
        c.Names.Add("y");
        Assert.Equal(7, rig.Stats.Hp);
        Assert.Equal(new[] { 1 }, rig.Stats.Marks);
        Assert.Equal(new[] { "x" }, rig.Names);
    }

    [Fact]
    public void A_template_changed_at_run_time_passes_the_change_to_later_clones()
    {
        using var world = new World();
        var (template, rig, _) = MakeTemplate();
        var first = EngineObject.Instantiate(template);
        // Changed after the first clone: that clone keeps 3, while the next one reads the template
        // as it now stands and gets 42.
        rig.Counter = 42;
        template.Transform.Find("body")!.GameObject.Name = "renamed";
        var second = EngineObject.Instantiate(template);
        Assert.Equal(3, first.GetComponent<Rig>()!.Counter);
        Assert.Equal(42, second.GetComponent<Rig>()!.Counter);
        Assert.NotNull(second.Transform.Find("renamed"));
    }

    [Fact]
    public void A_clone_becomes_the_last_child_and_keeps_the_templates_local_placement_and_flags()
    {
        using var world = new World();
        var parent = new GameObject("parent");
        new GameObject("first", parent.Transform);
        // An ordinary inactive object in the world, not one from CreateTemplate; Instantiate takes
        // it as a source all the same.
        var hidden = new GameObject("template", parent.Transform);
        hidden.Transform.LocalPosition = new Vector3(1, 2, 3);
        hidden.Tag = "Effect";
        hidden.Layer = 5;
        hidden.SetActive(false);

        var clone = EngineObject.Instantiate(hidden, parent.Transform);
        Assert.Equal(3, parent.Transform.ChildCount);
        // The parent already held "first" and "template" at 0 and 1, so the clone, added last, is
        // at index 2.
        Assert.Same(clone.Transform, parent.Transform.GetChild(2));
        Assert.Equal(new Vector3(1, 2, 3), clone.Transform.LocalPosition);
        Assert.Equal("Effect", clone.Tag);
        Assert.Equal(5, clone.Layer);
        Assert.False(clone.ActiveSelf);

        // This overload takes a position, which replaces the (1, 2, 3) copied from the source.
        var placed = EngineObject.Instantiate(hidden, new Vector3(10, 0, 0), Quaternion.Identity, parent.Transform);
        Assert.Equal(new Vector3(10, 0, 0), placed.Transform.Position);
    }

    internal sealed class Shooter : Component
    {
        public Action? OnFire;
        public int Fired;
        public void Fire() => Fired++;
    }

    [Fact]
    public void A_delegate_bound_to_a_component_inside_the_template_is_rebound_to_the_copy()
    {
        using var world = new World();
        var template = GameObject.CreateTemplate("gun");
        var s = template.AddComponent<Shooter>();
        // The delegate's target is the template's component. A clone that merely kept the delegate
        // would count its shots on the template.
        s.OnFire = s.Fire;
        var c = EngineObject.Instantiate(template).GetComponent<Shooter>()!;
        c.OnFire!();
        Assert.Equal(1, c.Fired);
        Assert.Equal(0, s.Fired);
    }
}
