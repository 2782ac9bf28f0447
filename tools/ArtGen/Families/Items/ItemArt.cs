using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Items;

/// <summary>The picture of one catalogue item: its kind (as the game spells it), its place in the kind's list, its name and how to draw it.</summary>
public sealed record ItemArt(string Kind, int Number, string Title, Action<SKCanvas, IconSpace> Draw)
{
    public string SpriteName => $"items/{Kind}_{Number}";

    /// <summary>A kind's items in catalogue order, all drawn by the same builder from their looks.</summary>
    public static IEnumerable<ItemArt> Series<TLook>(string kind, Action<SKCanvas, IconSpace, TLook> draw, params (string Title, TLook Look)[] items)
        => items.Select((item, i) => new ItemArt(kind, i + 1, item.Title, (canvas, space) => draw(canvas, space, item.Look)));
}
