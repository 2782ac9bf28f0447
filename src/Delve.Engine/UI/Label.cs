namespace Delve.Engine;

/// <summary>A text the host draws with a font found by name. Colour tags are parsed once per text change.</summary>
public sealed class Label : UiGraphic
{
    private string text = "";
    private bool richText = true;
    [NotCloned] private List<TextRun>? runs;
    [NotCloned] private string? plainText;
    [NotCloned] private bool stale;

    public Label() : base(raycastTarget: false) { }

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value) return;
            text = value;
            stale = true;
        }
    }

    public string? FontName { get; set; }
    public float FontSize { get; set; } = 36f;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether colour, bold and size tags are read; off, the text shows exactly as written.</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (richText == value) return;
            richText = value;
            stale = true;
        }
    }

    /// <summary>An outline for text drawn over the world (damage numbers, names); null for none.</summary>
    public Color? Outline { get; set; }

    public bool WordWrap { get; set; } = true;

    /// <summary>Distance between lines as a share of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The text split into styled runs, tags removed.</summary>
    public IReadOnlyList<TextRun> Runs { get { EnsureParsed(); return runs!; } }

    /// <summary>The text as shown, tags removed (for measuring).</summary>
    public string PlainText { get { EnsureParsed(); return plainText!; } }

    /// <summary>The colour a run is drawn in: its tag colour, or the label's own.</summary>
    public Color ColorOf(in TextRun run) => run.Color ?? Color;

    private void EnsureParsed()
    {
        if (runs is not null && !stale) return;
        runs ??= new List<TextRun>();
        stale = false;
        if (richText)
        {
            Delve.Engine.RichText.Parse(text, runs);
            plainText = Delve.Engine.RichText.JoinText(runs);
        }
        else
        {
            runs.Clear();
            if (text.Length > 0) runs.Add(new TextRun(text, null, false, 0f));
            plainText = text;
        }
    }
}
