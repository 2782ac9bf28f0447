/*
 * Checks how RectLayout turns anchors, pivot, size delta and anchored position into a rectangle,
 * and how that rectangle follows its ancestors and answers hit tests. Children are built directly
 * on GameObjects so that a test controls their anchors, while UiFixture.Box supplies parents at
 * known places. Canvas coordinates have y up, and AssertNear compares corners that have passed
 * through matrices.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class RectLayoutTests
{
    // Parent: a 400 x 200 box at (100, 300) on the canvas. Child anchors, pivot, size delta and anchored
    // position give its canvas rectangle.
    [Theory]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, 0, 0, 100, 300, 500, 500)]          // stretch fills the parent
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, -20, -40, 0, 0, 110, 320, 490, 480)]      // stretch with an inset
    [InlineData(0, 0, 1, 1, 0f, 0f, 0, 0, 5, 7, 105, 307, 505, 507)]              // stretch moved
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 0, 0, 250, 375, 350, 425)]   // centred point anchor
    [InlineData(1, 1, 1, 1, 1, 1, 60, 30, -10, -10, 430, 460, 490, 490)]          // top-right corner, pivot top-right
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, 50, 0, 0, 100, 450, 500, 500)]            // top bar stretched across
    [InlineData(0, 0, 0, 0, 0.25f, 0.5f, 80, 40, 0, 0, 80, 280, 160, 320)]        // pivot off-centre on a point anchor
    public void Anchors_pivot_and_size_give_the_rectangle(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivX, float pivY,
        float sizeX, float sizeY, float posX, float posY,
        float minX, float minY, float maxX, float maxY)
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var parent = UiFixture.Box(canvas, "Parent", 100, 300, 400, 200);
        var child = new GameObject("Child", parent.Transform).AddComponent<RectLayout>();
        // The size is the anchor span times the parent size, plus SizeDelta. The pivot sits at the
        // same fraction between the anchors, plus AnchoredPosition. For the inset row: 400 - 20 by
        // 200 - 40 gives 380 x 160, centred on (300, 400), so it runs from (110, 320) to (490,
        // 480).
        child.AnchorMin = new Vector2(aMinX, aMinY);
        child.AnchorMax = new Vector2(aMaxX, aMaxY);
        child.Pivot = new Vector2(pivX, pivY);
        child.SizeDelta = new Vector2(sizeX, sizeY);
        child.AnchoredPosition = new Vector2(posX, posY);

        Span<Vector2> c = stackalloc Vector2[4];
        child.GetCanvasCorners(c);
        // Corner 0 is the minimum and corner 2 the opposite maximum, so these two fix an unrotated
        // rectangle.
        AssertNear(new Vector2(minX, minY), c[0]);
        AssertNear(new Vector2(maxX, maxY), c[2]);
    }

    [Fact]
    public void Size_helpers_work_under_stretch_anchors()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var parent = UiFixture.Box(canvas, "Parent", 0, 0, 400, 200);
        var child = new GameObject("Child", parent.Transform).AddComponent<RectLayout>();
        child.SetAnchorsStretch();
        Assert.Equal(new Vector2(400, 200), child.Rect.Size);

        child.SetSize(300, 50);
        Assert.Equal(new Vector2(300, 50), child.Rect.Size);
        // Under stretch anchors SizeDelta is the difference from the parent's size: 300 - 400 =
        // -100 and 50 - 200 = -150.
        Assert.Equal(new Vector2(-100, -150), child.SizeDelta);
    }

    [Fact]
    public void A_child_follows_every_change_above_it()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var grand = UiFixture.Box(canvas, "Grand", 0, 0, 400, 400);
        var parent = new GameObject("Parent", grand.Transform).AddComponent<RectLayout>();
        parent.SetAnchorsStretch();
        var child = new GameObject("Child", parent.Transform).AddComponent<RectLayout>();
        child.SetAnchorsStretch();
        // This read comes before the moves on purpose: a rectangle computed now would be stale
        // below if changes two levels up did not reach the child.
        Assert.Equal(new Vector2(400, 400), child.Rect.Size);

        // Two moves with no read in between: the cache must still notice.
        grand.AnchoredPosition = new Vector2(10, 0);
        grand.AnchoredPosition = new Vector2(20, 30);
        grand.SizeDelta = new Vector2(200, 100);
        Span<Vector2> c = stackalloc Vector2[4];
        child.GetCanvasCorners(c);
        AssertNear(new Vector2(20, 30), c[0]);
        // Resizing keeps the lower-left corner at (20, 30), so the far corner is (20 + 200, 30 +
        // 100).
        AssertNear(new Vector2(220, 130), c[2]);

        // Moving under another parent measures against the new one.
        var other = UiFixture.Box(canvas, "Other", 500, 500, 50, 60);
        // With worldPositionStays false the child keeps its anchors and offsets rather than its
        // place on screen, so it now stretches over Other's 50 x 60.
        child.Transform.SetParent(other.Transform, worldPositionStays: false);
        child.GetCanvasCorners(c);
        AssertNear(new Vector2(500, 500), c[0]);
        AssertNear(new Vector2(550, 560), c[2]);
    }

    [Fact]
    public void Hit_test_is_exact_for_a_scaled_and_rotated_element()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var e = new GameObject("Diamond", canvas.Transform).AddComponent<RectLayout>();
        // Both anchors at the canvas's lower-left corner make AnchoredPosition a plain canvas
        // coordinate, which the points below depend on.
        e.AnchorMin = e.AnchorMax = Vector2.Zero;
        e.SizeDelta = new Vector2(100, 100);
        e.AnchoredPosition = new Vector2(500, 500);   // pivot at the centre
        e.Transform.LocalScale = new Vector3(2, 2, 1);
        e.Transform.LocalEulerAngles = new Vector3(0, 0, 45);

        // A 200 x 200 square turned 45 degrees: corners 141 units from the centre along the axes.
        Assert.True(e.ContainsCanvasPoint(new Vector2(500, 635)));
        Assert.True(e.ContainsCanvasPoint(new Vector2(365, 500)));
        Assert.False(e.ContainsCanvasPoint(new Vector2(500, 645)));
        // Inside the unturned square's corner, outside the diamond.
        Assert.False(e.ContainsCanvasPoint(new Vector2(590, 590)));
        // A point is inside the diamond when its x and y distances from the centre add up to at
        // most about 141: 65 + 65 = 130 is inside, while 90 + 90 = 180 above is not.
        Assert.True(e.ContainsCanvasPoint(new Vector2(565, 565)));

        e.Transform.LocalScale = new Vector3(0, 0, 1);
        // At zero scale the element has no area and its matrix no inverse, so even its centre must
        // count as a miss.
        Assert.False(e.ContainsCanvasPoint(new Vector2(500, 500)));
    }

    /// <summary>
    /// Compares to three decimals, because scale and offset arithmetic in floats can leave tiny
    /// differences that an exact Vector2 comparison would reject.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
