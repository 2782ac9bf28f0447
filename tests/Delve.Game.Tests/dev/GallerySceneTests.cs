/*
 * Drives the gallery scene the way a player would, by pointer and by navigation commands, and
 * checks the popups, toasts, captions and focus that result. Open builds a world in English with
 * the scene loaded, and the static lookups then find the screen and the feedback canvas by name in
 * that world, so they work only after Open. Tap and Send put input into the world and step it,
 * because effects show only once frames have run. Popups get thirty further frames before their
 * state is read.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class GallerySceneTests
{
    private static GameTestWorld Open()
    {
        var w = new GameTestWorld();
        // Set before the scene loads, because the tests compare English captions. The setting is
        // static, so it outlives the world that is disposed with the test.
        Localize.ForcedLanguage = Language.English;
        GameScenes.RegisterAll(w.World);
        w.World.Scenes.LoadScene(GameScenes.Gallery);
        w.Step(2);
        return w;
    }

    /// <summary>
    /// Looked up afresh on each read, so it follows whichever world is current instead of holding
    /// on to a screen from an earlier test.
    /// </summary>
    private static GalleryScreen Screen => GameObject.Find("Canvas")!.GetComponent<GalleryScreen>()!;
    private static UIContainer Feedback => GameObject.Find(FeedbackTemplates.CanvasName)!.GetComponent<UIContainer>()!;
    private static UIContainer Popup(string name) => Feedback.uiContainers[name];

    /// <summary>
    /// Presses the centre of an element. The centre of its layout rectangle goes through the
    /// layout's canvas matrix and then the parent canvas's screen mapping, so the element needs a
    /// RectLayout and a Canvas above it. Down and up each get their own step, so the interface sees
    /// the press and the release in separate frames.
    /// </summary>
    private static void Tap(GameTestWorld w, Component element)
    {
        var go = element.GameObject;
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
        Tap(w, Screen.buttons[GalleryScreen.QuestionButton]);
        w.Step(30);
        // The GameObject is kept because the same dialog is checked again after it closes, when it
        // should be inactive rather than destroyed.
        var dialog = Popup(FeedbackTemplates.Dialog).GameObject;
        Assert.True(dialog.ActiveSelf);
        Assert.Equal("Quit the game?", dialog.GetComponent<PopupDialog>()!.message!.Text);

        Tap(w, Popup(FeedbackTemplates.Dialog).buttons[FeedbackTemplates.No]);
        w.Step(30);
        Assert.False(dialog.ActiveSelf);
        Assert.NotEmpty(ToastTexts());   // the answer was told with a toast

        Tap(w, Screen.buttons[GalleryScreen.AlertButton]);
        w.Step(30);
        var alert = Popup(FeedbackTemplates.Alert).GameObject;
        Assert.Equal("OK", alert.GetComponent<PopupDialog>()!.yesText!.Text);

        Tap(w, Popup(FeedbackTemplates.Alert).buttons[FeedbackTemplates.Yes]);
        w.Step(30);
        // Earlier toasts may still be showing, so the test looks for one more than before instead
        // of a fixed number.
        int before = ToastTexts().Count;
        Tap(w, Screen.buttons[GalleryScreen.ToastButton]);
        Assert.Equal(before + 1, ToastTexts().Count);

        Tap(w, Screen.buttons[GalleryScreen.HitButton]);
        var template = Screen.gameObjects[GalleryScreen.FloatingText];
        // The floating number is recognised as an active sibling with the template's own name,
        // which tells it apart only while the template itself stays inactive.
        Assert.Contains(template.Transform.Parent!.Children, c => c.Name == template.Name && c.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_language_button_relabels_the_translated_captions()
    {
        using var w = Open();
        // A button's caption is bound under the button's name plus the caption suffix.
        var caption = Screen.texts[GalleryScreen.AlertButton + UiPart.CaptionSuffix];
        Assert.Equal("Network error", caption.Text);   // the key's English text
        Tap(w, Screen.buttons[GalleryScreen.LanguageButton]);
        // The press has to take effect although Open forced English.
        Assert.Equal(Language.Korean, Localize.Instance.GetLanguage());
        // Only a difference from English is asked for, so rewording the translation does not break
        // the test.
        Assert.NotEqual("Network error", caption.Text);
        Assert.Equal("Korean", caption.FontName);
    }

    /// <summary>
    /// Compares the names a screen's code reads with those bound in its container. Popup and toast
    /// share the feedback container, so Only narrows the list to the widgets of each case: a top
    /// name such as the dialog's keeps itself and paths below it, but not a longer name that merely
    /// starts the same.
    /// </summary>
    [Theory]
    [InlineData("gallery")]
    [InlineData("popup")]
    [InlineData("toast")]
    public void Every_name_a_screen_reads_is_bound(string screen)
    {
        using var w = Open();
        try
        {
            (UIContainer container, List<UiName> reads) = screen switch
            {
                "gallery" => ((UIContainer)Screen, GalleryScreen.Reads.ToList()),
                "popup" => (Feedback, Only(FeedbackTemplates.Reads, FeedbackTemplates.Dialog, FeedbackTemplates.Alert)),
                _ => (Feedback, Only(FeedbackTemplates.Reads, FeedbackTemplates.Toasts, FeedbackTemplates.Toast)),
            };
            // An empty list would have nothing missing and pass the next check without testing
            // anything.
            Assert.NotEmpty(reads);
            Assert.Empty(UiNames.MissingIn(container, reads));
        }
        finally { Localize.ForcedLanguage = null; }
    }

    /// <summary>The names of one widget: those at or under the given top names.</summary>
    private static List<UiName> Only(UiNames reads, params string[] tops)
        => reads.Where(n => tops.Any(t => n.Path == t || n.Path.StartsWith(t + "/", StringComparison.Ordinal))).ToList();

    [Fact]
    public void Keys_reach_and_press_the_gallery_buttons_and_a_dialog_holds_focus_until_it_closes()
    {
        using var w = Open();
        try
        {
            var focus = w.World.Ui.Focus;
            // One command per step, so each move starts from the focus the previous one left.
            void Send(NavigationCommand c) { w.World.Input.Navigate(c); w.Step(); }

            // Nothing has been focused yet, and the first Down lands on the question button. The
            // stops that follow fit three rows: question and alert, toast and hit, then music,
            // language and effects. Rearranging the gallery changes this walk.
            Send(NavigationCommand.Down);
            Assert.Same(Screen.buttons[GalleryScreen.QuestionButton], focus.Focused);
            Send(NavigationCommand.Down);
            Send(NavigationCommand.Right);
            Assert.Same(Screen.buttons[GalleryScreen.HitButton], focus.Focused);
            Send(NavigationCommand.Down);
            Assert.Same(Screen.buttons[GalleryScreen.EffectsButton], focus.Focused);
            Send(NavigationCommand.Left);
            Assert.Same(Screen.buttons[GalleryScreen.LanguageButton], focus.Focused);
            Send(NavigationCommand.Left);
            Assert.Same(Screen.buttons[GalleryScreen.MusicButton], focus.Focused);
            Send(NavigationCommand.Up);
            Assert.Same(Screen.buttons[GalleryScreen.ToastButton], focus.Focused);
            Send(NavigationCommand.Up);
            Send(NavigationCommand.Right);
            Assert.Same(Screen.buttons[GalleryScreen.AlertButton], focus.Focused);

            Send(NavigationCommand.Submit);
            w.Step(30);
            var alert = Popup(FeedbackTemplates.Alert);
            Assert.True(alert.GameObject.ActiveSelf);
            Assert.Same(alert.buttons[FeedbackTemplates.Yes], focus.Focused);
            Send(NavigationCommand.Left);   // the screen's buttons are out of reach
            Assert.Same(alert.buttons[FeedbackTemplates.Yes], focus.Focused);

            Send(NavigationCommand.Back);
            w.Step(30);
            Assert.False(alert.GameObject.ActiveSelf);
            // Closing gives focus back to the button that opened the alert, not to the first one.
            Assert.Same(Screen.buttons[GalleryScreen.AlertButton], focus.Focused);

            Send(NavigationCommand.Back);   // the screen's back asks to quit; the dialog's back answers no
            w.Step(30);
            var dialog = Popup(FeedbackTemplates.Dialog);
            Assert.True(dialog.GameObject.ActiveSelf);
            Assert.Same(dialog.buttons[FeedbackTemplates.Yes], focus.Focused);
            // Counted before answering, so the toast that reports the answer shows up as exactly
            // one more.
            int toasts = ToastTexts().Count;
            Send(NavigationCommand.Back);
            w.Step(30);
            Assert.False(dialog.GameObject.ActiveSelf);
            Assert.Equal(toasts + 1, ToastTexts().Count);
            Assert.Contains("No", ToastTexts());
        }
        finally { Localize.ForcedLanguage = null; }
    }

    /// <summary>
    /// Texts of the toasts now showing, in child order. Inactive children are skipped, so hidden
    /// toasts do not count.
    /// </summary>
    private static List<string> ToastTexts()
    {
        var list = new List<string>();
        foreach (var t in Feedback.gameObjects[FeedbackTemplates.Toasts].Transform.Children)
            if (t.GameObject.ActiveSelf) list.Add(t.GameObject.GetComponent<ToastMessage>()!.text!.Text);
        return list;
    }
}
