using System.Numerics;
using Delve.Engine;
using FontStashSharp;

namespace Delve.Desktop;

/// <summary>
/// One piece of a laid-out label: a run of one colour on one line, at an offset from the box's top-left.
/// Colour is the run's tag colour; null draws in the label's own, so a colour tween needs no new layout.
/// </summary>
internal readonly record struct TextPiece(string Text, Vector2 Offset, Color? Color, DynamicSpriteFont Font);

/// <summary>
/// Lays out a label's coloured runs inside its box: word wrap across runs, lines aligned by the label's
/// anchor. Results are cached per label until its text, font, size or box changes; a new layout reuses
/// the lists of the last one.
/// </summary>
internal sealed class TextLayout
{
    private sealed class Cached
    {
        public string Text = "";
        public string? FontName;
        public float PixelSize;
        public float Width;
        public float Height;
        public TextAnchor Alignment;
        public bool Wrap;
        public float LineSpacing;
        public readonly List<TextPiece> Pieces = new();
    }

    private readonly FontLibrary fonts;
    private readonly Dictionary<Label, Cached> cache = new(ReferenceEqualityComparer.Instance);
    private readonly List<(string word, TextRun run, bool space)> words = new();
    private readonly List<List<(TextPiece piece, float width)>> lines = new();
    private int lineCount;

    public TextLayout(FontLibrary fonts) => this.fonts = fonts;

    public List<TextPiece> Layout(Label label, float pixelScale, float boxWidth, float boxHeight)
    {
        float px = label.FontSize * pixelScale;
        if (cache.TryGetValue(label, out var c) && ReferenceEquals(c.Text, label.Text) && c.FontName == label.FontName && c.PixelSize == px &&
            c.Width == boxWidth && c.Height == boxHeight && c.Alignment == label.Alignment && c.Wrap == label.WordWrap && c.LineSpacing == label.LineSpacing)
            return c.Pieces;
        c ??= new Cached();
        c.Text = label.Text; c.FontName = label.FontName; c.PixelSize = px; c.Width = boxWidth; c.Height = boxHeight;
        c.Alignment = label.Alignment; c.Wrap = label.WordWrap; c.LineSpacing = label.LineSpacing;
        c.Pieces.Clear();
        Build(label, px, boxWidth, boxHeight, c.Pieces);
        cache[label] = c;
        return c.Pieces;
    }

    public DynamicSpriteFont? FontFor(string? name, float pixelSize) => fonts.Get(name, pixelSize, bold: false);

    /// <summary>Forgets labels that are gone, so the cache does not grow across scenes.</summary>
    public void Prune()
    {
        if (cache.Count < 256) return;
        var dead = new List<Label>();
        foreach (var k in cache.Keys) if (k.IsDestroyed) dead.Add(k);
        foreach (var k in dead) cache.Remove(k);
    }

    private void Build(Label label, float px, float boxWidth, float boxHeight, List<TextPiece> into)
    {
        var baseFont = fonts.Get(label.FontName, px, bold: false);
        if (baseFont is null) return;
        float lineHeight = baseFont.LineHeight * label.LineSpacing;

        // Split runs into words (CJK text wraps between any two characters).
        words.Clear();
        var runs = label.Runs;
        for (int i = 0; i < runs.Count; i++) SplitWords(runs[i], words);   // by index: no boxed enumerator

        lineCount = 0;
        var line = NextLine();
        float x = 0f;
        foreach (var (word, run, space) in words)
        {
            if (word == "\n") { line = NextLine(); x = 0f; continue; }
            var font = fonts.Get(label.FontName, run.Size > 0 ? run.Size * px / label.FontSize : px, run.Bold) ?? baseFont;
            float w = font.MeasureString(word).X;
            if (label.WordWrap && x > 0f && x + w > boxWidth + 0.5f && !space)
            {
                line = NextLine();
                x = 0f;
            }
            if (space && x == 0f) continue;   // no leading space on a wrapped line
            line.Add((new TextPiece(word, new Vector2(x, 0), run.Color, font), w));
            x += w;
        }
        if (line.Count == 0) lineCount--;

        float total = lineCount * lineHeight;
        int anchor = (int)label.Alignment;
        int col = anchor % 3, row = anchor / 3;
        float y0 = row switch { 0 => 0f, 1 => (boxHeight - total) / 2f, _ => boxHeight - total };
        for (int i = 0; i < lineCount; i++)
        {
            var l = lines[i];
            // Trailing spaces do not count for alignment.
            float width = 0f;
            for (int k = 0; k < l.Count; k++) if (!string.IsNullOrWhiteSpace(l[k].piece.Text) || k < l.Count - 1) width = l[k].piece.Offset.X + l[k].width;
            float x0 = col switch { 0 => 0f, 1 => (boxWidth - width) / 2f, _ => boxWidth - width };
            foreach (var (piece, _) in l)
                into.Add(piece with { Offset = new Vector2(x0 + piece.Offset.X, y0 + i * lineHeight) });
        }
    }

    /// <summary>Starts the next line, reusing a list from an earlier layout.</summary>
    private List<(TextPiece piece, float width)> NextLine()
    {
        if (lineCount == lines.Count) lines.Add(new());
        var next = lines[lineCount++];
        next.Clear();
        return next;
    }

    private static void SplitWords(TextRun run, List<(string, TextRun, bool)> into)
    {
        var text = run.Text.Replace("\\n", "\n");
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            bool breakBefore = ch == ' ' || ch == '\n' || IsCjk(ch);
            if (!breakBefore) continue;
            if (i > start) into.Add((text[start..i], run, false));
            if (ch == ' ') into.Add((" ", run, true));
            else if (ch == '\n') into.Add(("\n", run, false));
            else { into.Add((ch.ToString(), run, false)); }
            start = i + 1;
        }
        if (start < text.Length) into.Add((text[start..], run, false));
    }

    private static bool IsCjk(char c) => c >= 0x2E80 && c <= 0x9FFF || c >= 0xAC00 && c <= 0xD7AF || c >= 0xF900 && c <= 0xFAFF || c >= 0xFF00 && c <= 0xFFEF;
}
