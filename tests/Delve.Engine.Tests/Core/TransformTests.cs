/*
 * Checks the transform tree: how local placement composes into world placement, what reparenting
 * preserves, how Euler angles read back, and how activity, sibling order and path lookup follow
 * the hierarchy. Each test opens its own World before making objects, builds a small tree, changes
 * one thing and reads the derived values. Vectors are compared through Near, since the rotation
 * maths leaves small float errors.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// Passes when the points lie strictly closer than eps, measured as a distance and not per
    /// component. Angle checks pass a looser eps.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void World_placement_composes_position_rotation_and_scale_down_the_tree()
    {
        using var world = new World();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale, then rotation, then position: (1,0,0) doubles to (2,0,0), a quarter turn makes it
        // (0,2,0), and adding (10,0,0) gives (10,2,0).
        Near(new Vector3(10, 2, 0), child.Transform.Position);
        Near(new Vector3(0, 0, 90), child.Transform.EulerAngles);
        Near(new Vector3(1, 0, 0), parent.Transform.InverseTransformPoint(child.Transform.Position));

        parent.Transform.Position = new Vector3(0, 5, 0);   // moving the parent moves the child
        // The parent's turn and scale still hold, so the child's offset stays (0,2,0) and is added
        // to (0,5,0).
        Near(new Vector3(0, 7, 0), child.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_world_or_local_placement(bool worldStays)
    {
        using var world = new World();
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(100, 0, 0);
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(0, 50, 0);
        b.Transform.LocalScale = new Vector3(2, 2, 2);
        var c = new GameObject("c", a.Transform);
        c.Transform.LocalPosition = new Vector3(1, 1, 0);

        c.Transform.SetParent(b.Transform, worldStays);
        Assert.Same(b.Transform, c.Transform.Parent);
        // A reparented child joins at the end of its new parent's children.
        Assert.Same(c.Transform, b.Transform.GetChild(b.Transform.ChildCount - 1));
        Assert.Empty(a.Transform.Children);
        if (worldStays)
        {
            // The world position stays 100 + 1, and the local scale halves to cancel the new
            // parent's scale of 2.
            Near(new Vector3(101, 1, 0), c.Transform.Position);
            Near(new Vector3(0.5f, 0.5f, 0.5f), c.Transform.LocalScale);
        }
        else
        {
            Near(new Vector3(1, 1, 0), c.Transform.LocalPosition);
            // The kept local (1,1,0) is now read in b's space: doubled to (2,2,0), then moved up
            // by 50.
            Near(new Vector3(2, 52, 0), c.Transform.Position);
        }
    }

    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(0, 0, 270)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(10, 20, 30)]
    public void Euler_angles_read_back_in_degrees_as_written(float x, float y, float z)
    {
        using var world = new World();
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.LocalEulerAngles, 1e-2f);
    }

    [Fact]
    public void A_z_rotation_of_90_degrees_turns_right_into_up()
    {
        using var world = new World();
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 90);
        Near(Vector3.UnitY, t.Right);
        t.LocalEulerAngles = new Vector3(0, 0, -90);
        // Angles read back from 0 up to 360, so -90 comes back as 270.
        Near(new Vector3(0, 0, 270), t.LocalEulerAngles, 1e-2f);
    }

    [Fact]
    public void Moving_under_an_inactive_parent_switches_the_subtree_off_and_back()
    {
        using var world = new World();
        var off = new GameObject("off");
        off.SetActive(false);
        var c = new GameObject("c");
        c.Transform.SetParent(off.Transform);
        Assert.False(c.ActiveInHierarchy);
        // A null parent makes the object a root of the active scene. It becomes active again
        // because only its parent was off.
        c.Transform.SetParent(null);
        Assert.True(c.ActiveInHierarchy);
        Assert.Contains(c, world.Scenes.ActiveScene.RootObjects);
        c.Transform.SetParent(off.Transform);
        // c is already below off, so this would close a loop in the tree and must throw.
        Assert.Throws<InvalidOperationException>(() => off.Transform.SetParent(c.Transform));
    }

    [Fact]
    public void Sibling_order_and_lookup_by_path()
    {
        using var world = new World();
        var p = new GameObject("p");
        var a = new GameObject("a", p.Transform);
        var b = new GameObject("b", p.Transform);
        new GameObject("deep", b.Transform);
        // Moves b ahead of a, which was made first and held index 0.
        b.Transform.SetAsFirstSibling();
        Assert.Equal(0, b.Transform.GetSiblingIndex());
        Assert.Equal(1, a.Transform.GetSiblingIndex());
        // Each slash goes down one level: b is looked up under p, then deep under b.
        Assert.NotNull(p.Transform.Find("b/deep"));
        Assert.Null(p.Transform.Find("a/deep"));
    }
}
