/*
 * Checks how the popup manager hands queued questions to its dialog and how an answer is taken.
 * Each test creates the world first, then a PopupFixture, and steps frames because a question
 * appears on a step, not inside Show. Answers come from OnYes, OnNo or the Escape key, and the
 * closing tween needs further frames before the dialog is hidden.
 */
using Delve.Engine;

namespace Delve.Game.Tests;

public class PopupDialogTests
{
    [Fact]
    public void Two_questions_in_one_frame_show_one_after_the_other_in_the_same_dialog()
    {
        using var w = new GameTestWorld();
        var popups = new PopupFixture();
        Action firstYes = () => { }, secondYes = () => { }, secondNo = () => { };
        popups.manager.Show("Buy?", firstYes, null, "Yes", "No", false);
        popups.manager.Show("Quit?", secondYes, secondNo, "Quit", "Stay", true);

        w.Step();
        var dialog = popups.dialog;
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Equal("Buy?", dialog.message!.Text);
        Assert.Same(firstYes, dialog.yesAction);
        Assert.Null(dialog.noAction);
        Assert.False(dialog.enableQuit);

        // The next step brings up the second question although the first was never answered; the
        // dialog's text, actions and back-key rule are all replaced.
        w.Step();
        Assert.Equal("Quit?", dialog.message.Text);
        Assert.Same(secondYes, dialog.yesAction);
        Assert.Same(secondNo, dialog.noAction);
        Assert.Equal("Quit", dialog.yesText!.Text);
        Assert.Equal("Stay", dialog.noText!.Text);
        Assert.True(dialog.enableQuit);
        Assert.Empty(popups.manager.popupDataQueue);
        Assert.False(popups.alert.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_answers_no_only_when_the_question_allows_it(bool enableQuit)
    {
        using var w = new GameTestWorld();
        var popups = new PopupFixture();
        int no = 0;
        popups.manager.Show("Quit?", null, () => no++, "Yes", "No", enableQuit);
        // Gives the quarter-second opening tween frames to run before the key arrives.
        w.Step(20);

        // The key is down for one step and then released, which makes a single press.
        w.World.Input.SetKey(KeyCode.Escape, true);
        w.Step();
        w.World.Input.SetKey(KeyCode.Escape, false);
        w.Step(30);

        Assert.Equal(enableQuit ? 1 : 0, no);
        Assert.Equal(!enableQuit, popups.dialog.GameObject.ActiveSelf);   // answered: closed and hidden
    }

    [Fact]
    public void A_question_takes_one_answer_however_often_it_is_tapped()
    {
        using var w = new GameTestWorld();
        var popups = new PopupFixture();
        int yes = 0, no = 0;
        popups.manager.Show("Buy for 300 gems?", () => yes++, () => no++, "Yes", "No", true);
        w.Step(20);

        // The four answers arrive with only two frames between them, before the closing tween is
        // given time to hide the dialog, so the dialog itself must ignore all but the first.
        popups.dialog.OnYes();
        popups.dialog.OnYes();
        w.World.Input.SetKey(KeyCode.Escape, true);
        w.Step();
        w.World.Input.SetKey(KeyCode.Escape, false);
        w.Step();
        popups.dialog.OnNo();

        Assert.Equal(1, yes);
        Assert.Equal(0, no);
        w.Step(30);
        Assert.False(popups.dialog.GameObject.ActiveSelf);
    }
}

/// <summary>
/// Checks which popup texts pass through translation, using a translator that wraps each key in
/// marks: a translated caption shows the marks, while messages and the alert's OK stay bare.
/// </summary>
public class PopupCaptionTests
{
    [Fact]
    public void Question_captions_are_translated_and_the_alert_says_OK_in_every_language()
    {
        using var w = new GameTestWorld();
        TextSource.Translate = key => "«" + key + "»";
        var popups = new PopupFixture();
        int ok = 0;
        popups.manager.Show("Do you want to quit?", null, null, "Yes", "No", false);
        popups.manager.Alert("Saved", () => ok++);
        // The alert has its own dialog, so it appears while the unanswered question is still up.
        w.Step(2);

        Assert.Equal("Do you want to quit?", popups.dialog.message!.Text);
        Assert.Equal("«Yes»", popups.dialog.yesText!.Text);
        Assert.Equal("«No»", popups.dialog.noText!.Text);

        var alert = popups.alert;
        Assert.True(alert.GameObject.ActiveSelf);
        Assert.Equal("Saved", alert.message!.Text);
        Assert.Equal("OK", alert.yesText!.Text);
        Assert.Null(alert.noAction);
        Assert.False(alert.enableQuit);
        alert.OnYes();
        Assert.Equal(1, ok);
    }
}
