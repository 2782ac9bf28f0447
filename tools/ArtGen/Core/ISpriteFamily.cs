namespace Delve.ArtGen.Core;

/// <summary>A group of related pictures drawn by one builder (panels, buttons, icons, ...).</summary>
public interface ISpriteFamily
{
    IEnumerable<Sprite> Build();
}
