/*
 * Checks how tagged text is split into styled runs, first through the parser alone and then
 * through a label that caches the result. The theory passes each parsed run through Describe and
 * compares one joined string, so text, order, colour, boldness and size are checked together. The
 * label test changes one property at a time, and each assertion depends on the state left by the
 * lines before it.
 */
namespace Delve.Engine.Tests;

public class RichTextTests
{
    // Runs written as text|RRGGBBAA|bold|size, colour "-" for the label's own, joined by " ; ".
    [Theory]
    [InlineData("plain", "plain|-|0|0")]
    [InlineData("a<color=#FF0000>b</color>c", "a|-|0|0 ; b|FF0000FF|0|0 ; c|-|0|0")]
    [InlineData("<color=#00FF0080>half</color>", "half|00FF0080|0|0")]
    [InlineData("<color=red>r<color=blue>b</color>r</color>x", "r|FF0000FF|0|0 ; b|0000FFFF|0|0 ; r|FF0000FF|0|0 ; x|-|0|0")]
    [InlineData("<color=YELLOW>y</color><color=gray>g</color><color=grey>g</color>", "y|FFFF00FF|0|0 ; gg|808080FF|0|0")]
    [InlineData("<color=orange>o</color><color=cyan>c</color><color=magenta>m</color>", "o|FFA500FF|0|0 ; c|00FFFFFF|0|0 ; m|FF00FFFF|0|0")]
    [InlineData("<color=lime>l</color><color=green>g</color>", "l|00FF00FF|0|0 ; g|008000FF|0|0")]
    [InlineData("<color=\"green\">g</color>", "g|008000FF|0|0")]
    [InlineData("<b>Boss</b> <size=48>HP</size>", "Boss|-|1|0 ;  |-|0|0 ; HP|-|0|48")]
    [InlineData("<b></b>x<b>", "x|-|0|0")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0|-|0|0")]
    [InlineData("<colour=red>x</color>", "<colour=red>x</color>|-|0|0")]
    [InlineData("<color=#12>x", "<color=#12>x|-|0|0")]
    [InlineData("<color=pink>x</color>", "<color=pink>x</color>|-|0|0")]
    [InlineData("a</b></size>", "a</b></size>|-|0|0")]
    [InlineData("<color=red>open", "open|FF0000FF|0|0")]
    [InlineData("<<color=red>x", "<|-|0|0 ; x|FF0000FF|0|0")]
    [InlineData("<size=-3>x", "<size=-3>x|-|0|0")]
    public void Tags_split_the_text_into_runs(string text, string expected)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, runs);
        Assert.Equal(expected, string.Join(" ; ", runs.Select(Describe)));
    }

    [Fact]
    public void A_label_parses_once_per_text_change_and_uses_its_own_colour_for_untagged_runs()
    {
        using var world = new World();
        var label = new GameObject("Gold").AddComponent<Label>();
        label.Color = Color.White;
        label.Text = "Gold <color=#FFD700>120</color>";

        var runs = label.Runs;
        // Reading Runs twice must give the same list object, which shows that a read without a
        // text change does not parse again.
        Assert.Same(runs, label.Runs);
        Assert.Equal("Gold 120", label.PlainText);
        var first = label.Runs[0];
        Assert.Equal(Color.White, label.ColorOf(first));
        label.Color = Color.Black;   // a fade changes the colour, not the runs
        Assert.Equal(Color.Black, label.ColorOf(label.Runs[0]));
        Assert.Same(first.Text, label.Runs[0].Text);

        label.Text = "Gold <color=#FFD700>130</color>";
        Assert.Equal("Gold 130", label.PlainText);
        // With RichText off the markup is ordinary text, so the whole string becomes a single run
        // with its tags left in.
        label.RichText = false;
        Assert.Equal("Gold <color=#FFD700>130</color>", label.PlainText);
        Assert.Single(label.Runs);
    }

    /// <summary>
    /// A null colour, meaning the label's own, is written as "-". Size 0 stands for no size tag.
    /// </summary>
    private static string Describe(TextRun r)
    {
        string color = r.Color is { } c ? $"{B(c.R)}{B(c.G)}{B(c.B)}{B(c.A)}" : "-";
        return $"{r.Text}|{color}|{(r.Bold ? 1 : 0)}|{r.Size:0.#}";
    }

    /// <summary>
    /// Rounding comes before the cast because a cast only truncates: 127.99 would print as 7F
    /// instead of 80.
    /// </summary>
    private static string B(float v) => ((int)MathF.Round(v * 255)).ToString("X2");
}
