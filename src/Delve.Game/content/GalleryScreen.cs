using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>The gallery's button handler: cycles the language so every label can be checked in each one.</summary>
public sealed class GalleryScreen : Component, IButtonHandler
{
    public Label? languageCaption;

    protected override void Start() => ShowLanguage();

    public void OnButton(string name)
    {
        switch (name)
        {
            case "Language":
                var next = (Language)(((int)Localize.Instance.GetLanguage() + 1) % Enum.GetValues<Language>().Length);
                Localize.Instance.ChangeLanguage(next);
                ShowLanguage();
                break;
        }
    }

    private void ShowLanguage()
    {
        // Each language's name is written in that language, in its own font.
        if (languageCaption is not null) Localize.Instance.Translate(languageCaption, Localize.Instance.GetLanguage().ToString(), 44);
    }
}
