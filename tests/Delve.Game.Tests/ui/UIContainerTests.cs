/*
 * Checks how UIContainer makes bound UI elements reachable by name, with one list and one map per
 * kind of element. Bind records an element and can be chained, while Init builds the maps from the
 * lists and also takes effect when the object wakes. The tests cover both routes, repeated Init
 * calls, name clashes and copies made with Instantiate.
 */
using Delve.Engine;

namespace Delve.Game.Tests;

public class UIContainerTests
{
    private static Label NewLabel(Transform parent, string name) => new GameObject(name, parent).AddComponent<Label>();

    [Fact]
    public void Only_kinds_with_bound_elements_get_a_map()
    {
        using var w = new GameTestWorld();
        var go = new GameObject("Hud");
        // Kept inactive so that the component does not wake before its elements are bound.
        go.SetActive(false);
        var hud = go.AddComponent<UIContainer>();
        var hp = NewLabel(go.Transform, "HP");
        var close = new GameObject("Close", go.Transform).AddComponent<Button>();
        hud.Bind("HP", hp).Bind("Close", close);

        go.SetActive(true);   // bound when it wakes

        Assert.True(hud.inited);
        Assert.Same(hp, hud.texts["HP"]);
        Assert.Same(close, hud.buttons["Close"]);
        // A kind with nothing bound has a null map, not an empty one, so a lookup on such a kind
        // needs a null check first.
        Assert.Null(hud.images);
        Assert.Null(hud.tweens);
        Assert.Null(hud.uiContainers);
    }

    [Fact]
    public void Init_again_rebinds_from_the_lists_without_stale_or_doubled_names()
    {
        using var w = new GameTestWorld();
        var hud = new GameObject("Hud").AddComponent<UIContainer>();
        var gold = NewLabel(hud.Transform, "Gold");
        var gem = NewLabel(hud.Transform, "Gem");
        var exp = NewLabel(hud.Transform, "Exp");
        hud.Bind("Gold", gold).Bind("Gem", gem);
        // Kept to show that Init replaces the map: code that holds on to an old one goes on seeing
        // the old names.
        var firstMap = hud.texts;

        // Editing the list directly leaves the map behind until Init runs. Index 1 is Gem, so the
        // result must lose Gem, gain Exp and keep one Gold even after two Init calls.
        hud.textsList.RemoveAt(1);
        hud.textsList.Add(new UIContainer.TextData("Exp", exp));
        hud.Init();
        hud.Init();

        Assert.NotSame(firstMap, hud.texts);
        Assert.Equal(["Exp", "Gold"], hud.texts.Keys.Order());
        Assert.Same(exp, hud.texts["Exp"]);
    }

    [Fact]
    public void Binding_after_the_maps_exist_adds_to_them()
    {
        using var w = new GameTestWorld();
        var hud = new GameObject("Hud").AddComponent<UIContainer>();   // woken with nothing bound
        Assert.Null(hud.images);
        var icon = new GameObject("Icon", hud.Transform).AddComponent<Image>();

        hud.Bind("Icon", icon);

        Assert.Same(icon, hud.images!["Icon"]);
        // Bind also writes to the list, so a later Init, which rebuilds from the lists, still
        // finds the icon.
        Assert.Single(hud.imageList);
    }

    [Fact]
    public void A_second_element_under_one_name_is_reported_and_the_first_kept()
    {
        using var w = new GameTestWorld();
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);
        var hud = new GameObject("Hud").AddComponent<UIContainer>();
        var first = NewLabel(hud.Transform, "A");
        // Both entries go straight into the list, so the clash is met by Init and not by Bind.
        hud.textsList.Add(new UIContainer.TextData("Name", first));
        hud.textsList.Add(new UIContainer.TextData("Name", NewLabel(hud.Transform, "B")));

        hud.Init();

        Assert.Same(first, hud.texts["Name"]);
        Assert.Single(lines, l => l.Contains("Duplicate UI key : Name", StringComparison.Ordinal));
    }

    [Fact]
    public void A_copy_of_a_row_template_reaches_its_own_elements_through_its_own_names()
    {
        using var w = new GameTestWorld();
        var list = new GameObject("List");
        var template = new GameObject("Item", list.Transform);
        template.SetActive(false);   // the hidden row template
        var row = template.AddComponent<UIContainer>();
        var text = NewLabel(template.Transform, "Text");
        var starGo = new GameObject("Star", template.Transform);
        var star = starGo.AddComponent<UIContainer>();
        var icon = new GameObject("icon", starGo.Transform).AddComponent<Image>();
        star.Bind("icon", icon);
        row.Bind("Text", text).Bind("Star", star);
        // The template is inactive and has not woken, so both maps are built by hand. The copy is
        // then taken from containers whose maps already point at the template's elements, the case
        // where stale references could leak into it.
        row.Init();
        star.Init();

        var copy = EngineObject.Instantiate(row, list.Transform);
        copy.GameObject.SetActive(true);
        copy.texts["Text"].Text = "Kill 10 monsters";

        var copyText = copy.texts["Text"];
        Assert.NotSame(text, copyText);
        Assert.Same(copy.GameObject, copyText.GameObject.Transform.Parent!.GameObject);
        Assert.Equal("", text.Text);
        var copyStar = copy.uiContainers["Star"];
        Assert.NotSame(star, copyStar);
        // The nested container must be remapped too: its icon has to lie under the copy, not under
        // the template's star.
        Assert.True(copyStar.images["icon"].Transform.IsChildOf(copy.Transform));
        Assert.Same(text, row.texts["Text"]);
    }
}
