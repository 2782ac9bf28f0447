/*
 * Checks how the Localize service picks a language, looks up texts, restyles labels and lives
 * across scenes. Each test starts from a LocalizeFixture, whose constructor fixes the table and
 * the device culture. Stored preferences are written before the first use of Localize.Instance,
 * where the starting language is settled. After that, ChangeLanguage drives the service, and the
 * results are read from the labels, the stored name and the captured log.
 */
using Delve.Engine;
using Delve.Game;

namespace Delve.Game.Tests;

public class LocalizeTests
{
    /// <summary>
    /// The region doesn't matter for the languages matched here, as fr-CA gives French. Chinese
    /// devices start in English although the table has a China column, and so does German, which
    /// has none.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", Language.English)]
    [InlineData("zh-TW", Language.English)]
    [InlineData("de-DE", Language.English)]
    [InlineData("fr-CA", Language.French)]
    [InlineData("ja-JP", Language.Japan)]
    [InlineData("ko-KR", Language.Korean)]
    [InlineData("pt-BR", Language.Portuguese)]
    [InlineData("es-MX", Language.Spanish)]
    public void A_first_start_picks_the_device_language_and_stores_its_name(string device, Language expected)
    {
        using var f = new LocalizeFixture(device: device);

        Assert.Equal(expected, Localize.Instance.GetLanguage());
        Assert.Equal(expected.ToString(), LocalizeFixture.Stored);
    }

    [Fact]
    public void Choosing_China_stores_it_and_relabels_every_open_label()
    {
        using var f = new LocalizeFixture(device: "en-US");
        var hello = LocalizeFixture.AddLabel("Hello", 30f);
        var quit = LocalizeFixture.AddLabel("Quit", 40f);
        Assert.Equal(("Hello", "Latin", 30f), (hello.Text, hello.FontName, hello.FontSize));

        Localize.Instance.ChangeLanguage(Language.China);

        Assert.Equal("China", LocalizeFixture.Stored);
        // Size 30 times the Chinese factor 0.5 is 15; the quit label goes from 40 to 20 in the
        // same way.
        Assert.Equal(("你好", "Chinese", 15f), (hello.Text, hello.FontName, hello.FontSize));
        Assert.Equal(("退出", "Chinese", 20f), (quit.Text, quit.FontName, quit.FontSize));
        Assert.Equal("退出", Localize.Instance.Translate("Quit"));
    }

    [Fact]
    public void A_key_without_Korean_text_shows_the_key_in_the_default_font_even_though_it_has_English()
    {
        using var f = new LocalizeFixture(device: "ko-KR");
        var quit = LocalizeFixture.AddLabel("Quit", 26f);

        Assert.Equal("Quit", Localize.Instance.Translate("Quit"));
        // A failed lookup also leaves the size alone: 26 stays 26, where the Korean factor would
        // have made it 32.
        Assert.Equal(("Quit", "Default", 26f), (quit.Text, quit.FontName, quit.FontSize));
        Assert.Contains("warn: Quit", f.Lines);
        Assert.Equal("안녕", Localize.Instance.Translate("Hello"));
    }

    [Theory]
    [InlineData(30f, 38f)]   // 37.5 goes to the even 38
    [InlineData(26f, 32f)]   // 32.5 goes to the even 32
    [InlineData(20f, 25f)]
    public void Font_sizes_scale_by_the_language_factor_rounding_halves_to_even(float authored, float shown)
    {
        using var f = new LocalizeFixture(device: "ko-KR");   // Korean: factor 1.25
        var translated = LocalizeFixture.AddLabel("Hello", authored);
        // "Score" is not in the table, so the size of a font-only label can't depend on finding
        // its text.
        var fontOnly = LocalizeFixture.AddLabel("Score", authored, onlyFont: true);

        Assert.Equal(shown, translated.FontSize);
        Assert.Equal(shown, fontOnly.FontSize);
    }

    [Fact]
    public void A_font_only_label_keeps_its_text_and_follows_each_languages_font()
    {
        using var f = new LocalizeFixture(device: "en-US");
        var label = LocalizeFixture.AddLabel("Hello", 40f, onlyFont: true);
        Assert.Equal(("Hello", "Latin", 40f), (label.Text, label.FontName, label.FontSize));

        Localize.Instance.ChangeLanguage(Language.Korean);
        Assert.Equal(("Hello", "Korean", 50f), (label.Text, label.FontName, label.FontSize));

        Localize.Instance.ChangeLanguage(Language.China);
        // Each size is worked out from the authored 40, so this is 40 × 0.5 = 20. Scaling the
        // Korean 50 again would give 25.
        Assert.Equal(("Hello", "Chinese", 20f), (label.Text, label.FontName, label.FontSize));
    }

    [Fact]
    public void A_language_without_a_font_entry_keeps_the_previous_font()
    {
        using var f = new LocalizeFixture(device: "ko-KR");
        var label = LocalizeFixture.AddLabel("Hello", 20f);

        Localize.Instance.ChangeLanguage(Language.French);

        // The text turns French, but font and factor stay Korean, hence 20 × 1.25 = 25.
        Assert.Equal(("Bonjour", "Korean", 25f), (label.Text, label.FontName, label.FontSize));
    }

    [Fact]
    public void A_duplicate_key_is_logged_and_the_first_text_wins()
    {
        // These rows stop before the last columns. The third has an empty English cell, so in
        // English only the first two rows compete for the key, which makes one warning.
        using var f = new LocalizeFixture(LocalizeFixture.Header +
            "Play\tPlay\n" +
            "Play\tStart\n" +
            "Play\t\t시작\n");

        Assert.Equal("Play", Localize.Instance.Translate("Play"));
        Assert.Single(f.Lines, "warn: Already have this key : Play");

        // In Korean only one entry has text, so nothing is duplicated.
        f.Lines.Clear();
        Localize.Instance.ChangeLanguage(Language.Korean);
        Assert.Equal("시작", Localize.Instance.Translate("Play"));
        Assert.Empty(f.Lines);
    }

    [Fact]
    public void The_service_outlives_scene_changes_and_its_label_list_holds_only_the_current_scene()
    {
        using var f = new LocalizeFixture();
        var world = f.W.World;
        // The label is made inside the load callback, so it belongs to the lobby scene and goes
        // away with it.
        world.Scenes.Register(0, "lobby", _ => LocalizeFixture.AddLabel("Hello"));
        world.Scenes.Register(1, "main", _ => { });
        world.Scenes.LoadScene(0);
        var service = Localize.Instance;
        Assert.Single(service.textList);

        world.Scenes.LoadScene(1);

        Assert.Same(service, Localize.Instance);
        Assert.False(service.IsDestroyed);
        // The list must be emptied on unload, or a later language change would reach labels of a
        // scene that is gone.
        Assert.Empty(service.textList);
        var next = LocalizeFixture.AddLabel("Quit");
        Assert.Single(service.textList);
        service.ChangeLanguage(Language.China);
        Assert.Equal("退出", next.Text);
    }

    [Fact]
    public void A_removed_service_stops_listening_for_scene_unloads()
    {
        using var f = new LocalizeFixture();
        var world = f.W.World;
        world.Scenes.Register(0, "lobby", _ => { });
        var old = Localize.Instance;
        EngineObject.Destroy(old.GameObject);
        f.W.Step();
        // An entry is put by hand into the removed service's list. If the service still handled
        // unloads, loading a scene would clear the list and the count would drop.
        old.textList.Add(new GameObject("Stray").AddComponent<LocalizeText>());
        int before = old.textList.Count;

        world.Scenes.LoadScene(0);

        Assert.Equal(before, old.textList.Count);
        // Asking for Instance after the removal gives a new service instead of the destroyed one.
        Assert.NotSame(old, Localize.Instance);
    }

    /// <summary>
    /// Only an exact name counts: these are an unknown word, wrong case, a number and a leading
    /// space. Enum.TryParse alone would accept the last two.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("china")]
    [InlineData("2")]
    [InlineData(" China")]
    public void A_stored_name_of_no_language_sets_none_and_every_lookup_shows_its_key(string stored)
    {
        using var f = new LocalizeFixture();
        Prefs.SetString(Localize.LanguageKey, stored);

        var label = LocalizeFixture.AddLabel("Hello", 30f);

        Assert.Equal("Hello", Localize.Instance.Translate("Hello"));
        Assert.Equal(("Hello", "Default", 30f), (label.Text, label.FontName, label.FontSize));
        // The unusable name is left in the preferences and not replaced by the device language.
        Assert.Equal(stored, LocalizeFixture.Stored);
    }

    [Fact]
    public void A_stored_choice_wins_over_the_device_language()
    {
        using var f = new LocalizeFixture(device: "fr-FR");
        // This must come before the first use of Localize.Instance, which reads the stored name.
        Prefs.SetString(Localize.LanguageKey, "Japan");

        Assert.Equal(Language.Japan, Localize.Instance.GetLanguage());
        Assert.Equal("終了", Localize.Instance.Translate("Quit"));
    }

    [Fact]
    public void A_number_that_names_no_language_changes_nothing()
    {
        using var f = new LocalizeFixture();
        var service = Localize.Instance;

        // C# lets any number be cast to an enum, so the service has to reject undefined values
        // itself. The language in use and the stored name both stay English.
        service.ChangeLanguage((Language)7);

        Assert.Equal(Language.English, service.GetLanguage());
        Assert.Equal("English", LocalizeFixture.Stored);
        Assert.Equal("Hello", service.Translate("Hello"));
    }
}
