/*
 * Checks the per-world sprite library: looking up names, replacing an entry by registering its
 * name again, and keeping worlds apart. Log output is captured on the test's thread before the
 * first lookup, so the warnings for missing names can be counted.
 */
using Delve.Engine;

namespace Delve.Engine.Tests;

public class SpriteLibraryTests
{
    [Fact]
    public void Missing_names_are_logged_once_and_a_later_registration_replaces()
    {
        using var world = new World();
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);
        var library = SpriteLibrary.For(world);
        Assert.Same(library, SpriteLibrary.For(world));

        Assert.Null(library.Get("ui/button_gold"));
        Assert.Null(library.Get("ui/button_gold"));
        Assert.False(library.TryGet("ui/button_gold", out _));
        // Two failed Get calls and one failed TryGet for the same name leave a single line between
        // them.
        Assert.Single(lines);
        Assert.Contains("ui/button_gold", lines[0]);

        var first = new Sprite("ui/button_gold", 10, 10);
        var second = new Sprite("ui/button_gold", 20, 20) { Border = new SpriteBorder(4, 4, 4, 4) };
        library.Register(first);
        library.Register(second);
        Assert.Same(second, library.Get("ui/button_gold"));
        Assert.True(library.TryGet("ui/button_gold", out var found));
        Assert.Same(second, found);
        // The second sprite took the place of the first under their shared name, so one entry
        // remains.
        Assert.Equal(1, library.Count);
    }

    [Fact]
    public void Libraries_belong_to_their_world()
    {
        using var a = new World();
        using var b = new World();
        SpriteLibrary.For(a).Register(new Sprite("hero", 8, 8));
        Assert.False(SpriteLibrary.For(b).TryGet("hero", out _));
    }
}
