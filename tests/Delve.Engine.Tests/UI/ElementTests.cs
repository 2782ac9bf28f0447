/*
 * Checks value limits on UI elements and the cloning of a whole popup. The cloning test builds an
 * inactive-style template by hand, instantiates it twice under one canvas, and taps each copy's
 * corner button to see which copy's component receives the message.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class ElementTests
{
    /// <summary>
    /// The NaN row matters because Math.Clamp returns NaN for NaN, so a plain clamp would not give
    /// the expected 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_and_group_alpha_stay_in_zero_to_one(float set, float expected)
    {
        using var world = new World();
        var go = new GameObject("Gauge");
        var image = go.AddComponent<Image>();
        var group = go.AddComponent<CanvasGroup>();
        image.FillAmount = set;
        group.Alpha = set;
        Assert.Equal(expected, image.FillAmount);
        Assert.Equal(expected, group.Alpha);
    }

    private sealed class Popup : Component
    {
        public readonly List<string> Got = new();
        public void OnButton(string name) => Got.Add(name);
    }

    [Fact]
    public void A_cloned_screen_lays_out_under_its_new_parent_and_its_buttons_talk_to_their_own_copy()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var template = GameObject.CreateTemplate("Popup");
        var rect = template.AddComponent<RectLayout>();
        rect.SetAnchorsStretch();
        var popup = template.AddComponent<Popup>();
        var close = new GameObject("Close", template.Transform);
        var closeRect = close.AddComponent<RectLayout>();
        closeRect.AnchorMin = closeRect.AnchorMax = Vector2.One;
        closeRect.Pivot = Vector2.One;
        closeRect.SizeDelta = new Vector2(100, 100);
        close.AddComponent<Image>();
        // The handler refers to the template's own root, so cloning has to redirect it to each
        // copy's root.
        close.AddComponent<Button>().Handler = template;
        close.AddComponent<Label>().Text = "<b>X</b>";

        var a = EngineObject.Instantiate(template, canvas.Transform);
        var b = EngineObject.Instantiate(template, canvas.Transform);
        // With stretched anchors the size is 1080 - 200 by 1920 - 200, so this copy spans x 100 to
        // 980 and y 100 to 1820. Its Close button covers 880 to 980 by 1720 to 1820, clear of the
        // first copy's at 980 to 1080 by 1820 to 1920, so each tap has one target.
        b.GetComponent<RectLayout>()!.SizeDelta = new Vector2(-200, -200);   // inset by 100 on every side

        Assert.Equal("X", a.GetComponentInChildren<Label>()!.PlainText);
        world.Tap(canvas.OnScreen(1050, 1890));
        world.Tap(canvas.OnScreen(950, 1790));
        Assert.Equal(["Close"], a.GetComponent<Popup>()!.Got);
        Assert.Equal(["Close"], b.GetComponent<Popup>()!.Got);
        // Stays empty only if neither copy still points at the template.
        Assert.Empty(popup.Got);
    }
}
