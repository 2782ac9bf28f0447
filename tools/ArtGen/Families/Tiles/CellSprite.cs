using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>Turns a painted cell into a world sprite placed by its diamond's bottom corner, at 2 pixels per unit.</summary>
public static class CellSprite
{
    public static Sprite Of(string name, IsoCell cell, Action<SKCanvas> paint)
        => WorldSprite.Of(name, IsoCell.Width, cell.SpriteHeight, IsoCell.Width / 2f, cell.SpriteHeight - cell.Lip, paint);
}
