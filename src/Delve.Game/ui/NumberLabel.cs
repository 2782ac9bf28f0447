using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Writes a whole number into a label only when it changes, so steady frames make no new text; the figures
/// counters and percentages usually show come from a table made once, so even a running count makes none.
/// </summary>
internal struct NumberLabel
{
    private const int Cached = 1000;
    private static readonly string[] Plain = Figures(Cached, "");
    private static readonly string[] Percent = Figures(100, "%");

    private int shown;
    private bool written;

    public void Show(Label? label, int value, string suffix = "")
    {
        if (label is null || (written && value == shown)) return;
        label.Text = Text(value, suffix);
        shown = value;
        written = true;
    }

    /// <summary>The figure with its suffix, from the table when it is there.</summary>
    private static string Text(int value, string suffix)
    {
        if (value >= 0)
        {
            if (suffix.Length == 0 && value <= Cached) return Plain[value];
            if (suffix == "%" && value <= 100) return Percent[value];
        }
        return value.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    private static string[] Figures(int last, string suffix)
    {
        var table = new string[last + 1];
        for (int i = 0; i <= last; i++) table[i] = i.ToString(CultureInfo.InvariantCulture) + suffix;
        return table;
    }
}
