using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

/// <summary>Writes a whole number into a label only when it changes, so steady frames make no new text.</summary>
internal struct NumberLabel
{
    private int shown;
    private bool written;

    public void Show(Label? label, int value, string suffix = "")
    {
        if (label is null || (written && value == shown)) return;
        label.Text = value.ToString(CultureInfo.InvariantCulture) + suffix;
        shown = value;
        written = true;
    }
}
