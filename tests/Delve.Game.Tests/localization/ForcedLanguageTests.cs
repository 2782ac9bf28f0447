using Delve.Engine;
using Delve.Game;

namespace Delve.Game.Tests;

public class ForcedLanguageTests
{
    [Fact]
    public void A_forced_language_beats_the_stored_choice_and_is_not_stored()
    {
        using var f = new LocalizeFixture(device: "en-US");
        Prefs.SetString(Localize.LanguageKey, "French");
        Localize.ForcedLanguage = Language.Korean;

        Assert.Equal(Language.Korean, Localize.Instance.GetLanguage());
        Assert.Equal("안녕", Localize.Instance.Translate("Hello"));
        Assert.Equal("French", LocalizeFixture.Stored);

        // A choice made in the settings during the run is the player's and is kept.
        Localize.Instance.ChangeLanguage(Language.Spanish);
        Assert.Equal("Spanish", LocalizeFixture.Stored);
    }
}
