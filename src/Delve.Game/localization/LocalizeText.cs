using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Keeps an authored label translated: the label's authored text is its key. With
/// <see cref="isOnlyFontChange"/> the text stays as authored and only the font follows the language.
/// </summary>
public sealed class LocalizeText : Component
{
    public Label? text;
    public int size;
    public string key = "";
    public bool isOnlyFontChange;

    protected override void Awake()
    {
        text = GetComponent<Label>();
        key = text?.Text ?? "";
        size = text is null ? 0 : MathX.RoundToInt(text.FontSize);
        if (isOnlyFontChange) Localize.Instance.TextInitChangeFont(this);
        else Localize.Instance.TextInit(this);
    }

    public void Refresh()
    {
        if (!text.Alive()) return;
        if (isOnlyFontChange) Localize.Instance.ChangeFont(this);
        else Localize.Instance.Translate(text, key, size);
    }

    public void RefreshFont(string? font, float fontSize)
    {
        if (!text.Alive()) return;
        text!.FontName = font;
        text.FontSize = MathX.RoundToInt(size * fontSize);
    }
}
