/*
 * Sets up a world in which Localize can be tested with a small table, a chosen device culture and
 * captured log lines. The constructor only registers the template, so a test can still store a
 * language before it first uses Localize.Instance. AddLabel then makes labels that the service
 * translates.
 */
using System.Globalization;
using Delve.Engine;
using Delve.Game;

namespace Delve.Game.Tests;

/// <summary>A world whose "Localize" resource holds a small table, with the lines the game logged.</summary>
internal sealed class LocalizeFixture : IDisposable
{
    public const string Header = "key\tEnglish\tKorean\tChina\tJapan\tSpanish\tPortuguese\tFrench\n";

    /// <summary>"Hello" in every column; "Quit" has no Korean text.</summary>
    public const string Table = Header +
        "Hello\tHello\t안녕\t你好\tこんにちは\tHola\tOlá\tBonjour\n" +
        "Quit\tQuit\t\t退出\t終了\tSalir\tSair\tQuitter\n";

    public readonly GameTestWorld W = new();
    public readonly List<string> Lines = new();
    private readonly IDisposable capture;

    public LocalizeFixture(string table = Table, string device = "en-US")
    {
        // Capturing starts first, so lines logged during the rest of the setup are kept too.
        capture = Log.CaptureThisThread(Lines.Add);
        Localize.DeviceCulture = () => CultureInfo.GetCultureInfo(device);
        W.World.Resources.RegisterTemplate(Localize.ResourceName, () =>
        {
            var t = GameObject.CreateTemplate(Localize.ResourceName);
            var l = t.AddComponent<Localize>();
            l.localizeData = LocalizeTab.Parse(table);
            l.localizeFontData = Fonts;
            l.defualtFont = "Default";
            return t;
        });
    }

    /// <summary>
    /// Only three languages have a font, which lets tests switch to one without. The factors
    /// differ, so a size shows which entry was used: 30 becomes 37.5 before rounding in Korean and
    /// 15 in Chinese.
    /// </summary>
    public static readonly Localize.LanguageFont[] Fonts =
    [
        new() { language = Language.English, font = "Latin", size = 1f },
        new() { language = Language.Korean, font = "Korean", size = 1.25f },
        new() { language = Language.China, font = "Chinese", size = 0.5f },
    ];

    /// <summary>
    /// Null means that nothing was stored, as opposed to an empty name.
    /// </summary>
    public static string? Stored => Prefs.HasKey(Localize.LanguageKey) ? Prefs.GetString(Localize.LanguageKey) : null;

    /// <summary>An authored label with a translating component, created the way a scene creates it.</summary>
    public static Label AddLabel(string text, float fontSize = 30f, bool onlyFont = false)
    {
        var go = new GameObject("Text " + text);
        // Text and size are set while inactive, because the translating component takes them as
        // its key and base size.
        go.SetActive(false);
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        go.AddComponent<LocalizeText>().isOnlyFontChange = onlyFont;
        go.SetActive(true);
        return label;
    }

    public void Dispose()
    {
        capture.Dispose();
        W.Dispose();
    }
}
