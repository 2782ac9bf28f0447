using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// Where a screen built with the kit starts: a canvas at the reference resolution whose root carries the
/// screen's container. Build the whole tree, then activate it (or clone the template), so every container
/// binds and every tween wakes once the screen is complete.
/// <code>
/// var screen = UiKit.Screen&lt;ShopScreen&gt;("Shop");
/// var page = screen.Column("Page", new Vector2(1000, 1800), at: UiAnchor.Top(40));
/// page.Localized("Title", "Shop", UiStyles.Title, new Vector2(900, 110));
/// var buy = page.Button(ShopScreen.BuyButton, "Buy", UiStyles.Primary);   // buy.Caption is its label
/// screen.Focus(first: buy.Button);
/// screen.GameObject.SetActive(true);
/// </code>
/// </summary>
public static class UiKit
{
    /// <summary>
    /// An inactive canvas (or a template) carrying the screen container <typeparamref name="T"/>; with <paramref name="focus"/>
    /// it is a focus scope too, so its buttons answer the arrows, Enter and Escape.
    /// </summary>
    public static UiPart Screen<T>(string name, int sortingOrder = 0, bool template = false, bool focus = true) where T : UIContainer, new()
    {
        // A template lives outside the scene, so nothing in it wakes before it is cloned.
        var go = template ? GameObject.CreateTemplate(name) : new GameObject(name);
        if (!template) go.SetActive(false);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var root = go.GetComponent<Canvas>()!.Root;
        var part = new UiPart(root, go.AddComponent<T>());
        if (focus) part.Focus();
        return part;
    }
}
