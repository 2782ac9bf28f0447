using Delve.ArtGen.Core;
using Delve.ArtGen.Families.Ui;

namespace Delve.ArtGen.Families.Items;

/// <summary>One 128 px icon per catalogue item (items/&lt;kind&gt;_&lt;n&gt;), at the interface's scale.</summary>
public sealed class ItemIconFamily : ISpriteFamily
{
    public const int Size = 128;

    public IEnumerable<Sprite> Build() => ItemCatalogueArt.All.Select(item => IconFamily.Icon(item.SpriteName, item.Draw, Size));
}
