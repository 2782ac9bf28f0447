/*
 * Tests the toast service: AddToast copies a hidden template, fills in text and icon, and each
 * copy removes itself after three seconds. MakeToasts builds the list, the template and the
 * service; the tests then step the world and watch the copies and the template separately.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class ToastTests
{
    private static ToastMessageManager MakeToasts()
    {
        var list = new GameObject("Toasts");
        list.AddComponent<RectLayout>();
        list.AddComponent<StackLayout>();
        var template = new GameObject("Toast", list.Transform);
        template.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);   // as left by an authoring tween
        var toast = template.AddComponent<ToastMessage>();
        toast.image = new GameObject("Icon", template.Transform).AddComponent<Image>();
        toast.text = new GameObject("Text", template.Transform).AddComponent<Label>();
        var manager = new GameObject("ToastManager");
        // The manager is held inactive until its template is assigned, so the service wakes with
        // the template in place and can hide it.
        manager.SetActive(false);
        var service = manager.AddComponent<ToastMessageManager>();
        service.toastMessage = toast;
        manager.SetActive(true);
        return service;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("icon_gem")]
    public void A_toast_shows_its_text_and_its_icon_only_when_given_one(string? icon)
    {
        using var w = new GameTestWorld();
        var toasts = MakeToasts();
        var template = toasts.toastMessage!;
        Assert.False(template.GameObject.ActiveSelf);
        Assert.Same(toasts, ToastMessageManager.Instance);

        var toast = toasts.AddToast("Gold Reward", icon)!;

        Assert.NotSame(template, toast);
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Same(template.Transform.Parent, toast.Transform.Parent);
        // The template was left at half scale, so full size here shows that the copy's scale is
        // reset.
        Assert.Equal(Vector3.One, toast.Transform.LocalScale);
        Assert.Equal("Gold Reward", toast.text!.Text);
        Assert.Equal(icon is not null, toast.image!.Enabled);
        if (icon is not null) Assert.Equal(icon, toast.image.SpriteName);
    }

    [Fact]
    public void Every_toast_goes_three_seconds_after_it_came()
    {
        using var w = new GameTestWorld();
        var toasts = MakeToasts();
        var first = toasts.AddToast("First")!;
        w.Step(4, 0.25f);
        var second = toasts.AddToast("Second")!;

        w.Step(7, 0.25f);                 // 2.75 s for the first
        Assert.False(first.IsDestroyed);
        w.Step(2, 0.25f);                 // 3.25 s
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        // The second toast came after the first four steps, so it has now lived 7 + 2 + 4 = 13
        // steps, or 3.25 s.
        w.Step(4, 0.25f);
        Assert.True(second.IsDestroyed);
        // New toasts are copied from the template, so it must outlive them.
        Assert.False(toasts.toastMessage!.IsDestroyed);
    }
}
