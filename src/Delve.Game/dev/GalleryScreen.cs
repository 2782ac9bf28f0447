using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>The gallery's buttons: ask, alert, toast, a floating number, and a language switch.</summary>
public sealed class GalleryScreen : Component, IButtonHandler
{
    public Label? languageCaption;
    public GameObject? floatingText;

    protected override void Start()
    {
        ShowLanguage();
        var dial = Transform.Find("Content/Dial")?.GameObject;
        if (dial is not null) TweenFill.Begin(dial, 3f, 1f);
    }

    public void OnButton(string name)
    {
        var loc = Localize.Instance;
        var sound = SoundManager.Instance;
        sound?.PlaySound(name == "Hit" ? SoundSlot.HeroShot : SoundSlot.UiTap);
        switch (name)
        {
            case "Music":
                if (sound is null) break;
                sound.MusicOnOff(!sound.IsMusicOn());
                Toast(loc.Translate("Music") + ": " + loc.Translate(sound.IsMusicOn() ? "On" : "Off"));
                break;
            case "Effects":
                if (sound is null) break;
                sound.SFXOnOff(!sound.IsSFXOn());
                Toast(loc.Translate("Effects") + ": " + loc.Translate(sound.IsSFXOn() ? "On" : "Off"));
                break;
            case "Question":
                PopupDialogManager.Instance?.Show(loc.Translate("Do you want to quit?"),
                    () => Toast(loc.Translate("Yes")), () => Toast(loc.Translate("No")), "Yes", "No", enableQuit: true);
                break;
            case "Alert":
                PopupDialogManager.Instance?.Alert(loc.Translate("Network Error"), null);
                break;
            case "Toast":
                ToastMessageManager.Instance?.AddToast(loc.Translate("Not enough gem"), "ui/icon_gem");
                sound?.PlaySound(SoundSlot.PickupChime);
                break;
            case "Hit":
                if (floatingText is null) break;
                var copy = Instantiate(floatingText, floatingText.Transform.Parent);
                copy.GetComponent<TextToast>()!.labels[0].Text = Rng.Range(12, 240).ToString(System.Globalization.CultureInfo.InvariantCulture);
                copy.SetActive(true);
                break;
            case "Language":
                var next = (Language)(((int)loc.GetLanguage() + 1) % Enum.GetValues<Language>().Length);
                loc.ChangeLanguage(next);
                ShowLanguage();
                break;
        }
    }

    private static void Toast(string text) => ToastMessageManager.Instance?.AddToast(text);

    // Each language's name is written in that language, in its own font.
    private void ShowLanguage()
    {
        if (languageCaption is not null) Localize.Instance.Translate(languageCaption, Localize.Instance.GetLanguage().ToString(), 44);
    }
}
