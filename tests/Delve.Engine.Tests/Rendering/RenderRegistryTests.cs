/*
 * Checks which sprite renderers the world's registry lists and in what order they are drawn.
 * Renderers join when they go live and leave when they are disabled, deactivated or destroyed;
 * CollectSorted then fills a caller's list from back to front. Tests name their renderers and
 * compare the list as one string through Names, so a failure shows the whole order.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Engine.Tests;

public class RenderRegistryTests
{
    private static SpriteRenderer MakeRenderer(string name, int order, float y, float z, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0f, y, z);
        var r = go.AddComponent<SpriteRenderer>();
        // Set after the renderer has been added, so the sort must use the current value rather
        // than the one at registration.
        r.SortingOrder = order;
        return r;
    }

    private static string Names(List<SpriteRenderer> list) => string.Join(" ", list.Select(r => r.Name));

    [Fact]
    public void Sorted_by_order_then_lower_y_on_top_then_higher_z_first_then_registration()
    {
        using var world = new World();
        // Made in a scrambled order so that registration alone cannot explain the result.
        MakeRenderer("tie2", 0, 5f, 0f);
        MakeRenderer("front", 1, 100f, 0f);
        MakeRenderer("low", 0, -20f, 0f);
        MakeRenderer("back", -1, -500f, 0f);
        MakeRenderer("high", 0, 40f, 0f);
        MakeRenderer("tie3", 0, 5f, 0f);
        MakeRenderer("nearZ", 0, 5f, 3f);
        MakeRenderer("farZ", 0, 5f, 9f);

        var list = new List<SpriteRenderer>();
        RenderRegistry.For(world).CollectSorted(list);

        // Sorting order outranks y, so back comes first at y = -500 and front last at y = 100.
        // Within order 0, y runs 40, 5, -20; at y = 5, z runs 9, 3, 0; and the two left at z = 0
        // keep the order they were made in.
        Assert.Equal("back high farZ nearZ tie2 tie3 low front", Names(list));
    }

    [Fact]
    public void Depth_uses_world_y_of_children()
    {
        using var world = new World();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(0f, -100f, 0f);
        MakeRenderer("child", 0, 10f, 0f, parent.Transform);   // world y -90
        MakeRenderer("root", 0, -50f, 0f);

        var list = new List<SpriteRenderer>();
        RenderRegistry.For(world).CollectSorted(list);

        // Higher y is drawn first, and -50 lies above -90. Sorting by the local y of 10 would have
        // put the child first.
        Assert.Equal("root child", Names(list));
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_are_listed_and_coming_back_counts_as_new()
    {
        using var world = new World();
        var a = MakeRenderer("a", 0, 0f, 0f);
        var b = MakeRenderer("b", 0, 0f, 0f);
        var c = MakeRenderer("c", 0, 0f, 0f);
        var d = MakeRenderer("d", 0, 0f, 0f);
        var registry = RenderRegistry.For(world);
        var list = new List<SpriteRenderer>();

        a.Enabled = false;
        c.GameObject.SetActive(false);
        registry.CollectSorted(list);
        Assert.Equal("b d", Names(list));

        a.Enabled = true;   // back after b and d: ties keep the order renderers went live
        registry.CollectSorted(list);
        Assert.Equal("b d a", Names(list));

        EngineObject.Destroy(b.GameObject);
        // Lets the destruction take effect before c comes back, which then joins behind d and a.
        world.Step(1f / 60f);
        c.GameObject.SetActive(true);
        registry.CollectSorted(list);
        Assert.Equal("d a c", Names(list));
        // Counts the live renderers d, a and c; the destroyed b is gone.
        Assert.Equal(3, registry.RendererCount);
    }

    [Fact]
    public void Clones_register_on_their_own()
    {
        using var world = new World();
        var template = GameObject.CreateTemplate("tree");
        template.AddComponent<SpriteRenderer>();
        var registry = RenderRegistry.For(world);
        // The template itself is not live, so its renderer must not be listed.
        Assert.Equal(0, registry.RendererCount);

        var one = EngineObject.Instantiate(template);
        var two = EngineObject.Instantiate(template);
        Assert.Equal(2, registry.RendererCount);

        // Disabling one clone must leave the other listed, as their state is separate.
        two.GetComponent<SpriteRenderer>()!.Enabled = false;
        var list = new List<SpriteRenderer>();
        registry.CollectSorted(list);
        Assert.Same(one.GetComponent<SpriteRenderer>(), Assert.Single(list));
    }

    [Fact]
    public void Collecting_allocates_nothing_once_warm()
    {
        using var world = new World();
        // Spreads y over 0 to 100 and mixes three sorting orders with five depths, so the sort has
        // real work to do.
        for (int i = 0; i < 300; i++) MakeRenderer("r" + i, i % 3, (i * 37) % 101, i % 5);
        var registry = RenderRegistry.For(world);
        var list = new List<SpriteRenderer>();
        // The first call lets the list and any working buffers grow; the measured calls then reuse
        // them.
        registry.CollectSorted(list);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) registry.CollectSorted(list);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Stays at 300 after 21 calls, so each call replaces the list's content instead of adding
        // to it.
        Assert.Equal(300, list.Count);
    }

    [Fact]
    public void Draw_size_is_the_override_else_the_sprite_in_world_units()
    {
        using var world = new World();
        var r = new GameObject("r").AddComponent<SpriteRenderer>();
        // With neither a sprite nor an override there is nothing to measure, and the size is zero.
        Assert.Equal(Vector2.Zero, r.DrawSize);

        r.Sprite = new Sprite("fx/glow", 64, 32) { PixelsPerUnit = 2f };
        // Pixels divided by pixels per unit: 64 / 2 = 32 and 32 / 2 = 16.
        Assert.Equal(new Vector2(32f, 16f), r.DrawSize);

        // The override wins while the sprite is still set, and it is taken as world units without
        // scaling.
        r.Size = new Vector2(5f, 7f);
        Assert.Equal(new Vector2(5f, 7f), r.DrawSize);
    }
}
