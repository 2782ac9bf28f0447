/*
 * Checks that LocalizeTab.Parse makes one entry per data line, holding just the languages that
 * have text.
 */
using Delve.Game;

namespace Delve.Game.Tests;

public class LocalizeTabTests
{
    [Fact]
    public void Each_line_gives_a_key_with_only_the_languages_it_has_in_line_order()
    {
        // The first line ends early, at China. In the second, English is a single space and counts
        // as empty, and the cell past French is ignored.
        var data = LocalizeTab.Parse(
            "key\tEnglish\tKorean\tChina\tJapan\tSpanish\tPortuguese\tFrench\n" +
            "Start\tStart\t\t开始\n" +
            "Quit\t \t종료\t\t\t\t\tQuitter\textra column\n");

        Assert.Equal(["Start", "Quit"], data.Select(d => d.key));
        Assert.Equal([(Language.English, "Start"), (Language.China, "开始")], data[0].str.Select(s => (s.language, s.str)));
        Assert.Equal([(Language.Korean, "종료"), (Language.French, "Quitter")], data[1].str.Select(s => (s.language, s.str)));
    }
}
