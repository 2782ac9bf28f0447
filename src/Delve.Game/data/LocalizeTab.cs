namespace Delve.Game;

/// <summary>
/// The localize table: column 0 the key, column c ≥ 1 the text in language c − 1. A blank cell means the
/// language has no text for the key, so each entry carries only the languages it has.
/// </summary>
public static class LocalizeTab
{
    private static readonly int LanguageCount = Enum.GetValues<Language>().Length;

    public static Localize.LocalizeData[] Parse(string? text)
    {
        var rows = TabTable.Parse(text);
        var entries = new Localize.LocalizeData[rows.Count];
        var texts = new List<Localize.LanguageString>(LanguageCount);
        for (int r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            texts.Clear();
            int last = Math.Min(row.Count - 1, LanguageCount);
            for (int c = 1; c <= last; c++)
            {
                string cell = row[c];
                if (string.IsNullOrWhiteSpace(cell)) continue;
                texts.Add(new Localize.LanguageString { str = cell, language = (Language)(c - 1) });
            }
            entries[r] = new Localize.LocalizeData { key = row[0], str = texts.ToArray() };
        }
        return entries;
    }
}
