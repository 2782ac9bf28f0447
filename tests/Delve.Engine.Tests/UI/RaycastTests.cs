/*
 * Checks which element world.Ui.Raycast reports at a screen point, and the order, alpha and
 * clipping that GetDrawList returns. No test runs a frame: the queries see changes to siblings,
 * sorting order, enabled flags and groups at once. Boxes are placed in canvas units from their
 * parent's bottom-left corner, and OnScreen converts probe points to pixels. Most tests keep one
 * probe point and change the hierarchy around it, so each step builds on the state the previous
 * one left.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class RaycastTests
{
    /// <summary>
    /// Null stands for a miss, so a test can compare names without first checking that something
    /// was hit.
    /// </summary>
    private static string? HitName(World world, Vector2 screen)
        => world.Ui.Raycast(screen, out var hit) ? hit.Element.Name : null;

    [Fact]
    public void The_last_drawn_sibling_and_the_deepest_child_are_on_top()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var under = UiFixture.Box(canvas, "Under", 0, 0, 600, 600);
        UiFixture.Box(canvas, "Over", 200, 200, 600, 600);
        UiFixture.Box(under, "UnderChild", 50, 50, 100, 100);

        // Under covers 0..600 and Over 200..800, so (300, 300) is on both, (180, 180) on Under
        // alone, and (100, 100) on UnderChild, which spans 50..150.
        Assert.Equal("Over", HitName(world, canvas.OnScreen(300, 300)));
        Assert.Equal("Under", HitName(world, canvas.OnScreen(180, 180)));
        Assert.Equal("UnderChild", HitName(world, canvas.OnScreen(100, 100)));
        // Inside the canvas but on no box: the canvas itself does not count as a hit.
        Assert.Null(HitName(world, canvas.OnScreen(1000, 1500)));
        // The screen's first pixel row is the canvas's top edge, and still on a bar along the top.
        UiFixture.Box(canvas, "TopBar", 0, 1800, 1080, 120);
        Assert.Equal("TopBar", HitName(world, new Vector2(270, 0)));

        // Reordering siblings reorders the hit.
        under.Transform.SetAsLastSibling();
        Assert.Equal("Under", HitName(world, canvas.OnScreen(300, 300)));
    }

    [Fact]
    public void A_canvas_with_a_higher_sorting_order_wins_whatever_its_age()
    {
        using var world = new World();
        // The popup is created first, so a rule that only favoured the newest canvas would wrongly
        // pick the HUD.
        var popup = UiFixture.MakeCanvas("Popup", sortingOrder: 10);
        UiFixture.Box(popup, "PopupBox", 0, 0, 500, 500);
        var hud = UiFixture.MakeCanvas("Hud", sortingOrder: 0);
        UiFixture.Box(hud, "HudBox", 0, 0, 500, 500);
        var probe = popup.OnScreen(100, 100);

        Assert.Equal("PopupBox", HitName(world, probe));
        hud.SortingOrder = 20;
        Assert.Equal("HudBox", HitName(world, probe));
        hud.Enabled = false;
        Assert.Equal("PopupBox", HitName(world, probe));
    }

    [Fact]
    public void Elements_that_let_the_pointer_through_show_what_lies_below()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        UiFixture.Box(canvas, "Below", 0, 0, 500, 500);
        var decor = UiFixture.Box(canvas, "Decor", 0, 0, 500, 500);
        var group = UiFixture.Box(canvas, "Group", 0, 0, 500, 500);
        UiFixture.Box(group, "InGroup", 0, 0, 500, 500);
        var caption = UiFixture.Box(canvas, "Caption", 0, 0, 500, 500, image: false);
        caption.GameObject.AddComponent<Label>();   // labels do not catch pointers unless asked
        var probe = canvas.OnScreen(100, 100);

        // Caption is the last sibling and covers the point, yet the ray passes through it to the
        // group below.
        Assert.Equal("InGroup", HitName(world, probe));
        var canvasGroup = group.GameObject.AddComponent<CanvasGroup>();
        // Set on the parent, it also takes out InGroup, so the hit falls past both to Decor.
        canvasGroup.BlocksRaycasts = false;
        Assert.Equal("Decor", HitName(world, probe));

        decor.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        Assert.Equal("Below", HitName(world, probe));

        // A disabled group no longer lets things through; an inactive element is not there at all.
        canvasGroup.Enabled = false;
        Assert.Equal("InGroup", HitName(world, probe));
        group.GameObject.SetActive(false);
        // Decor would be next, but its RaycastTarget is still off from the earlier step.
        Assert.Equal("Below", HitName(world, probe));
    }

    [Fact]
    public void Content_outside_a_scroll_viewport_is_not_hit()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        UiFixture.Box(canvas, "Behind", 0, 0, 1080, 1920);
        var view = UiFixture.Box(canvas, "View", 100, 100, 400, 400).GameObject.AddComponent<ScrollView>();
        view.Viewport = view.GetComponent<RectLayout>();
        var content = UiFixture.Box(view, "Content", 0, 0, 400, 1000, image: false);
        view.Content = content;
        UiFixture.Box(content, "Item", 0, 300, 400, 400);   // canvas y 400..800, half outside the view

        Assert.Equal("Item", HitName(world, canvas.OnScreen(200, 450)));
        // The point is on the item (y 400..800) but above the viewport's top at 500, so the hit
        // goes to the full-screen box instead.
        Assert.Equal("Behind", HitName(world, canvas.OnScreen(200, 600)));
    }

    [Fact]
    public void Draw_list_is_depth_first_with_group_alpha_and_clip_chain()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var a = UiFixture.Box(canvas, "A", 0, 0, 10, 10);
        a.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        a.ClipsContent = true;
        var a1 = UiFixture.Box(a, "A1", 0, 0, 10, 10);
        a1.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UiFixture.Box(a1, "A1x", 0, 0, 10, 10);
        UiFixture.Box(canvas, "B", 0, 0, 10, 10);

        var list = new List<UiNode>();
        world.Ui.GetDrawList(list);
        Assert.Equal(["Canvas", "A", "A1", "A1x", "B"], list.Select(n => n.Layout.Name));
        // Alphas multiply down the tree: A1 gets 0.5 * 0.5 = 0.25, A1x inherits it without a group
        // of its own, and B, outside A, is back at 1.
        Assert.Equal([1f, 0.5f, 0.25f, 0.25f, 1f], list.Select(n => n.Alpha));
        // The index points into this same list: 1 is A, the nearest clipping ancestor, and -1
        // means none. A does not clip itself, so its own entry is -1.
        Assert.Equal([-1, -1, 1, 1, -1], list.Select(n => n.ClipIndex));
        Assert.Equal(0.25f, CanvasGroup.EffectiveAlpha(a1.GameObject));
    }
}
