/*
 * Answers the gallery's buttons and the back key, passing each press to the shared sound,
 * language, popup and toast services. The parts it touches are found by the names below, which
 * GalleryScene uses when it builds them. It keeps no state of its own: the music, effects and
 * language settings are read back from their services at each press.
 */
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>The gallery's buttons: ask, alert, toast, a floating number, sound switches and a language switch.</summary>
public sealed class GalleryScreen : UIContainer, IButtonHandler, IBackHandler
{
    /// <summary>
    /// A new button needs its name in Reads and a case in OnButton, as well as a place in the
    /// scene.
    /// </summary>
    public const string QuestionButton = "Question";
    public const string AlertButton = "Alert";
    public const string ToastButton = "Toast";
    public const string HitButton = "Hit";
    public const string MusicButton = "Music";
    public const string EffectsButton = "Effects";
    public const string LanguageButton = "Language";
    /// <summary>
    /// Derived from the button's name, so renaming the button carries its caption along.
    /// </summary>
    public const string LanguageCaption = LanguageButton + UiPart.CaptionSuffix;
    public const string Dial = "Dial";
    public const string FloatingText = "FloatingText";

    /// <summary>Every name this screen's code reads.</summary>
    public static readonly UiNames Reads = new UiNames()
        .Buttons(QuestionButton, AlertButton, ToastButton, HitButton, MusicButton, EffectsButton, LanguageButton)
        .Texts(LanguageCaption)
        .Images(Dial)
        .Objects(FloatingText);

    protected override void Start()
    {
        ShowLanguage();
        // Runs the dial from the empty state the scene gave it to full in 3 seconds.
        TweenFill.Begin(images[Dial].GameObject, 3f, 1f);
    }

    public void OnButton(string name)
    {
        var loc = Localize.Instance;
        var sound = SoundManager.Instance;
        // Asked for before the switch changes anything, so the press that turns effects off is
        // still sounded under the old setting.
        sound?.PlaySound(name == HitButton ? SoundSlot.HeroShot : SoundSlot.UiTap);
        switch (name)
        {
            case MusicButton:
                if (sound is null) break;
                sound.MusicOnOff(!sound.IsMusicOn());
                // Read again after the flip, so the toast names the new state.
                Toast(loc.Translate("Music") + ": " + loc.Translate(sound.IsMusicOn() ? "On" : "Off"));
                break;
            case EffectsButton:
                if (sound is null) break;
                sound.SFXOnOff(!sound.IsSFXOn());
                Toast(loc.Translate("Effects") + ": " + loc.Translate(sound.IsSFXOn() ? "On" : "Off"));
                break;
            case QuestionButton:
                // Takes the same path as the back key, so both ask the same question.
                OnBack();
                break;
            case AlertButton:
                PopupDialogManager.Instance?.Alert(loc.Translate("Network Error"), null);
                break;
            case ToastButton:
                ToastMessageManager.Instance?.AddToast(loc.Translate("Not enough gem"), "ui/icon_gem");
                sound?.PlaySound(SoundSlot.PickupChime);
                break;
            case HitButton:
                var template = gameObjects[FloatingText];
                // Placed under the template's own parent, so it appears at the same spot. Quick
                // presses leave several copies alive together, each ending by its own TextToast.
                var copy = Instantiate(template, template.Transform.Parent);
                // Written while the copy is still off, so the number is there when it first shows.
                copy.GetComponent<TextToast>()!.labels[0].Text = Rng.Range(12, 240).ToString(System.Globalization.CultureInfo.InvariantCulture);
                copy.SetActive(true);
                break;
            case LanguageButton:
                // Steps to the next language and wraps: with seven, index 6 gives 7 % 7 = 0. This
                // relies on the enum's values running from 0 without gaps.
                var next = (Language)(((int)loc.GetLanguage() + 1) % Enum.GetValues<Language>().Length);
                loc.ChangeLanguage(next);
                // The caption was built as not localized, so it has to be rewritten here after the
                // change.
                ShowLanguage();
                break;
        }
    }

    /// <summary>The back key asks whether to quit, as the lobby does.</summary>
    public void OnBack()
    {
        var loc = Localize.Instance;
        PopupDialogManager.Instance?.Show(loc.Translate("Do you want to quit?"),
            () => Toast(loc.Translate("Yes")), () => Toast(loc.Translate("No")), "Yes", "No", enableQuit: true);
    }

    private static void Toast(string text) => ToastMessageManager.Instance?.AddToast(text);

    // Each language's name is written in that language, in its own font.
    private void ShowLanguage() => Localize.Instance.Translate(texts[LanguageCaption], Localize.Instance.GetLanguage().ToString(), 44);
}
