using System.Globalization;
using System.Text;

namespace Delve.Engine;

/// <summary>A stretch of text drawn in one style. A null colour means the label's own colour; size 0 the label's own size.</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold, float Size);

/// <summary>
/// Splits text with colour tags into runs. Accepted: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;, named colours,
/// &lt;/color&gt;, &lt;b&gt;, &lt;/b&gt;, &lt;size=N&gt;, &lt;/size&gt;; tags nest. Anything else in angle brackets,
/// and closing tags with nothing open, show as plain text.
/// </summary>
public static class RichText
{
    private enum TagKind { None, ColorOpen, ColorClose, BoldOpen, BoldClose, SizeOpen, SizeClose }

    [ThreadStatic] private static ParseState? spare;

    private sealed class ParseState
    {
        public readonly StringBuilder Pending = new();
        public readonly List<Color> Colors = new();
        public readonly List<float> Sizes = new();
        public int Bold;

        public void Clear()
        {
            Pending.Clear();
            Colors.Clear();
            Sizes.Clear();
            Bold = 0;
        }
    }

    /// <summary>Replaces the contents of <paramref name="into"/> with the runs of <paramref name="text"/>.</summary>
    public static void Parse(string text, List<TextRun> into)
    {
        into.Clear();
        // Most texts carry no tag: one run of the text itself, so a changing figure makes no copy.
        if (text.IndexOf('<') < 0)
        {
            if (text.Length > 0) into.Add(new TextRun(text, null, false, 0f));
            return;
        }
        var s = spare ?? new ParseState();
        spare = null;
        try
        {
            int i = 0;
            while (i < text.Length)
            {
                if (text[i] == '<' && TryReadTag(text, i, out int end, out var kind, out var color, out float size) && Apply(s, kind, color, size, into))
                {
                    i = end + 1;
                    continue;
                }
                s.Pending.Append(text[i]);
                i++;
            }
            Flush(s, into);
        }
        finally
        {
            s.Clear();
            spare = s;
        }
    }

    /// <summary>The text with every accepted tag removed.</summary>
    public static string Strip(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return JoinText(runs);
    }

    /// <summary>The texts of the runs joined, as shown.</summary>
    public static string JoinText(List<TextRun> runs)
    {
        if (runs.Count == 0) return "";
        if (runs.Count == 1) return runs[0].Text;
        var sb = new StringBuilder();
        for (int i = 0; i < runs.Count; i++) sb.Append(runs[i].Text);
        return sb.ToString();
    }

    private static bool Apply(ParseState s, TagKind kind, Color color, float size, List<TextRun> into)
    {
        // A closing tag with nothing open is shown as written.
        if (kind == TagKind.ColorClose && s.Colors.Count == 0) return false;
        if (kind == TagKind.BoldClose && s.Bold == 0) return false;
        if (kind == TagKind.SizeClose && s.Sizes.Count == 0) return false;
        Flush(s, into);
        switch (kind)
        {
            case TagKind.ColorOpen: s.Colors.Add(color); break;
            case TagKind.ColorClose: s.Colors.RemoveAt(s.Colors.Count - 1); break;
            case TagKind.BoldOpen: s.Bold++; break;
            case TagKind.BoldClose: s.Bold--; break;
            case TagKind.SizeOpen: s.Sizes.Add(size); break;
            case TagKind.SizeClose: s.Sizes.RemoveAt(s.Sizes.Count - 1); break;
        }
        return true;
    }

    private static void Flush(ParseState s, List<TextRun> into)
    {
        if (s.Pending.Length == 0) return;
        Color? color = s.Colors.Count > 0 ? s.Colors[^1] : null;
        float size = s.Sizes.Count > 0 ? s.Sizes[^1] : 0f;
        bool bold = s.Bold > 0;
        string text = s.Pending.ToString();
        s.Pending.Clear();
        // Tags that change nothing (an empty bold pair, say) must not split the text.
        if (into.Count > 0 && into[^1] is var last && last.Color == color && last.Bold == bold && last.Size == size)
            into[^1] = last with { Text = last.Text + text };
        else
            into.Add(new TextRun(text, color, bold, size));
    }

    private static bool TryReadTag(string text, int start, out int end, out TagKind kind, out Color color, out float size)
    {
        kind = TagKind.None;
        color = default;
        size = 0f;
        end = -1;
        for (int j = start + 1; j < text.Length; j++)
        {
            if (text[j] == '<') return false;
            if (text[j] == '>') { end = j; break; }
        }
        if (end < 0) return false;
        var body = text.AsSpan(start + 1, end - start - 1);

        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) kind = TagKind.BoldOpen;
        else if (body.Equals("/b", StringComparison.OrdinalIgnoreCase)) kind = TagKind.BoldClose;
        else if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) kind = TagKind.ColorClose;
        else if (body.Equals("/size", StringComparison.OrdinalIgnoreCase)) kind = TagKind.SizeClose;
        else if (TryValue(body, "color=", out var value) && TryParseColor(value, out color)) kind = TagKind.ColorOpen;
        else if (TryValue(body, "size=", out value)
                 && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0f && float.IsFinite(size))
            kind = TagKind.SizeOpen;
        return kind != TagKind.None;
    }

    private static bool TryValue(ReadOnlySpan<char> body, string prefix, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!body.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) return false;
        value = body[prefix.Length..];
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        return value.Length > 0;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value[0] == '#') return Color.TryParseHex(value, out color);
        return TryNamedColor(value, out color);
    }

    /// <summary>The colour names the texts use, with their usual web values.</summary>
    public static bool TryNamedColor(ReadOnlySpan<char> name, out Color color)
    {
        color = default;
        Span<char> lower = stackalloc char[16];
        if (name.Length > lower.Length) return false;
        switch (lower[..name.ToLowerInvariant(lower)])
        {
            case "red": color = new Color(1f, 0f, 0f); return true;
            case "white": color = new Color(1f, 1f, 1f); return true;
            case "yellow": color = new Color(1f, 1f, 0f); return true;
            case "green": color = Color.FromBytes(0, 128, 0); return true;
            case "lime": color = new Color(0f, 1f, 0f); return true;
            case "blue": color = new Color(0f, 0f, 1f); return true;
            case "black": color = new Color(0f, 0f, 0f); return true;
            case "grey" or "gray": color = Color.FromBytes(128, 128, 128); return true;
            case "orange": color = Color.FromBytes(255, 165, 0); return true;
            case "cyan": color = new Color(0f, 1f, 1f); return true;
            case "magenta": color = new Color(1f, 0f, 1f); return true;
            default: return false;
        }
    }
}
