using System.Diagnostics.CodeAnalysis;

namespace Delve.Engine;

/// <summary>The world's sprites by atlas key, filled by the host or by content at start.</summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public static SpriteLibrary For(World world) => world.Service(static _ => new SpriteLibrary());

    public int Count => byName.Count;

    /// <summary>Adds a sprite; a later sprite with the same name replaces the earlier one.</summary>
    public void Register(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        byName[sprite.Name] = sprite;
        reportedMissing.Remove(sprite.Name);
    }

    public bool TryGet(string name, [MaybeNullWhen(false)] out Sprite sprite) => byName.TryGetValue(name, out sprite);

    /// <summary>The sprite of that name, or null; a missing name is logged once, not on every call.</summary>
    public Sprite? Get(string name)
    {
        if (byName.TryGetValue(name, out var sprite)) return sprite;
        if (reportedMissing.Add(name)) Log.Warn("No sprite named " + name);
        return null;
    }
}
