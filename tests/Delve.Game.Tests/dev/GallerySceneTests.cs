using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class GallerySceneTests
{
    private static GameTestWorld Open()
    {
        var w = new GameTestWorld();
        Localize.ForcedLanguage = Language.English;
        GameScenes.RegisterAll(w.World);
        w.World.Scenes.LoadScene(GameScenes.Gallery);
        w.Step(2);
        return w;
    }

    private static void Tap(GameTestWorld w, string path)
    {
        var go = GameObject.Find(path) ?? throw new InvalidOperationException("no " + path);
        var layout = go.GetComponent<RectLayout>()!;
        var r = layout.Rect;
        var canvasPoint = Vector2.Transform(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), layout.CanvasMatrix);
        var screen = go.GetComponentInParent<Canvas>()!.CanvasToScreen(canvasPoint);
        w.World.Input.PointerDown(0, screen);
        w.Step();
        w.World.Input.PointerUp(0, screen);
        w.Step();
    }

    [Fact]
    public void The_gallery_buttons_open_the_question_the_alert_a_toast_and_a_floating_number()
    {
        using var w = Open();
        Tap(w, "Canvas/Content/Question");
        w.Step(30);
        var dialog = GameObject.Find("Feedback/Dialog")!;
        Assert.True(dialog.ActiveSelf);
        Assert.Equal("Quit the game?", dialog.GetComponent<PopupDialog>()!.message!.Text);

        Tap(w, "Feedback/Dialog/Panel/No");
        w.Step(30);
        Assert.False(dialog.ActiveSelf);
        Assert.NotEmpty(ToastTexts());   // the answer was told with a toast

        Tap(w, "Canvas/Content/Alert");
        w.Step(30);
        var alert = GameObject.Find("Feedback/Alert")!;
        Assert.Equal("OK", alert.GetComponent<PopupDialog>()!.yesText!.Text);

        Tap(w, "Feedback/Alert/Panel/Yes");
        w.Step(30);
        int before = ToastTexts().Count;
        Tap(w, "Canvas/Content/Toast");
        Assert.Equal(before + 1, ToastTexts().Count);

        Tap(w, "Canvas/Content/Hit");
        Assert.Contains(GameObject.Find("Canvas/Content")!.Transform.Children, c => c.Name == "FloatingText" && c.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_language_button_relabels_the_translated_captions()
    {
        using var w = Open();
        var caption = GameObject.Find("Canvas/Content/Alert/Text")!.GetComponent<Label>()!;
        Assert.Equal("Network error", caption.Text);   // the key's English text
        Tap(w, "Canvas/Content/Language");
        Assert.Equal(Language.Korean, Localize.Instance.GetLanguage());
        Assert.NotEqual("Network error", caption.Text);
        Assert.Equal("Korean", caption.FontName);
    }

    private static List<string> ToastTexts()
    {
        var list = new List<string>();
        foreach (var t in GameObject.Find("Feedback/Toasts")!.Transform.Children)
            if (t.GameObject.ActiveSelf) list.Add(t.GameObject.GetComponent<ToastMessage>()!.text!.Text);
        return list;
    }
}
