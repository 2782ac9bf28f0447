/*
 * Checks Curve, which interpolates between keyframes with cubic Hermite segments. The tests cover
 * evaluation at, between and beyond the keys, the ready-made linear, eased and constant curves,
 * and editing keys by index. They also fix the special cases: no keys, one key, infinite slopes
 * and keys sharing a time. The last test shows that cloning a component shares its curve.
 */
namespace Delve.Engine.Tests;

public class CurveTests
{
    /// <summary>
    /// Keyframe takes time, value, in slope and out slope. The slopes differ on purpose, so exact
    /// values at the keys show that they have no influence there.
    /// </summary>
    private static Curve ThreeKeys() => new(
        new Keyframe(0f, 1f, 0f, 2f),
        new Keyframe(1f, 3f, -1f, 5f),
        new Keyframe(4f, -2f, 0.5f, 0f));

    [Fact]
    public void KeysGiveTheirValuesAndTheEndsAreHeld()
    {
        var c = ThreeKeys();
        Assert.Equal(1f, c.Evaluate(0f));
        Assert.Equal(3f, c.Evaluate(1f));
        Assert.Equal(-2f, c.Evaluate(4f));
        // Outside the keys the end value is held, not continued along the slope.
        Assert.Equal(1f, c.Evaluate(-0.001f));
        Assert.Equal(1f, c.Evaluate(-100f));
        Assert.Equal(-2f, c.Evaluate(4.001f));
        Assert.Equal(-2f, c.Evaluate(1e6f));
    }

    [Theory]
    [InlineData(-5f)]
    [InlineData(0f)]
    [InlineData(2f)]
    public void NoKeysGiveZeroAndOneKeyGivesItsValueEverywhere(float t)
    {
        Assert.Equal(0f, new Curve().Evaluate(t));
        // A single key has no segment, so its slopes of 3 are ignored.
        Assert.Equal(7f, new Curve(new Keyframe(1f, 7f, 3f, 3f)).Evaluate(t));
    }

    [Theory]
    [InlineData(0.5f, 2.5f)]
    [InlineData(1f, 5f)]
    [InlineData(1.5f, 7.5f)]
    [InlineData(3f, 10f)]
    public void LinearCurveIsAStraightLine(float t, float expected)
        => Assert.Equal(expected, Curve.Linear(0f, 0f, 2f, 10f).Evaluate(t), 5);

    [Fact]
    public void HermiteSegmentUsesLeftOutSlopeAndRightInSlopeScaledBySegmentLength()
    {
        // The unused slopes (left in, right out) are large so that mixing them up shows.
        var c = new Curve(new Keyframe(1f, 2f, 100f, 4f), new Keyframe(3f, 0f, -1f, -100f));
        // s = 0.25 over a segment 2 long:
        // h00 = 0.84375, h10 = 0.140625, h01 = 0.15625, h11 = -0.046875
        // 0.84375*2 + 0.140625*2*4 + 0.15625*0 + -0.046875*2*-1 = 2.90625
        Assert.Equal(2.90625f, c.Evaluate(1.5f), 5);
    }

    [Theory]
    [InlineData(0.25f, 3.25f)]
    [InlineData(0.5f, 6f)]
    [InlineData(0.75f, 8.75f)]
    public void EaseInOutStartsAndEndsFlat(float t, float expected)
    {
        // 2 + 8 * (3s² - 2s³)
        var c = Curve.EaseInOut(0f, 2f, 1f, 10f);
        // At 0.25 the blend is 3 * 0.0625 - 2 * 0.015625 = 0.15625, and 2 + 8 * 0.15625 = 3.25.
        Assert.Equal(expected, c.Evaluate(t), 5);
        // A flat start rises by only about 0.0024 here, where a straight line would rise by 0.08.
        Assert.True(c.Evaluate(0.01f) - 2f < 0.01f, "leaves the first key with a slope");
    }

    [Fact]
    public void ConstantCurveHoldsItsValue()
    {
        var c = Curve.Constant(0f, 2f, 4.5f);
        Assert.Equal(4.5f, c.Evaluate(-1f));
        Assert.Equal(4.5f, c.Evaluate(1.3f));
        Assert.Equal(4.5f, c.Evaluate(9f));
    }

    [Fact]
    public void KeysAddedOutOfOrderAreKeptInTimeOrder()
    {
        var c = new Curve(new Keyframe(2f, 20f), new Keyframe(0f, 0f));
        // AddKey returns the index at which the key landed: time 1 goes between 0 and 2.
        Assert.Equal(1, c.AddKey(1f, 10f));
        Assert.Equal(3, c.AddKey(5f, 50f));
        Assert.Equal(new[] { 0f, 1f, 2f, 5f }, c.Keys.Select(k => k.Time));
        Assert.Equal(10f, c.Evaluate(1f));
        Assert.Equal(20f, c.Evaluate(2f));
        // Index 1 is the key at time 1. Removing it leaves one segment from 0 to 2.
        c.RemoveKey(1);
        Assert.Equal(10f, c.Evaluate(1f), 5);   // flat keys 0 → 20 meet halfway at 10
    }

    [Fact]
    public void InfiniteSlopeHoldsTheLeftValueUntilTheNextKey()
    {
        // An infinite slope cannot go through the Hermite formula, so the segment becomes a step
        // that changes only on reaching the next key.
        var c = new Curve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, c.Evaluate(0.99f));
        Assert.Equal(5f, c.Evaluate(1f));
    }

    [Fact]
    public void KeysAtTheSameTimeMakeAJump()
    {
        var c = new Curve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(1f, 9f), new Keyframe(2f, 9f));
        Assert.Equal(1f, c.Evaluate(0.9999f), 3);
        // At the shared time the later key wins, and just before it the earlier one still rules.
        Assert.Equal(9f, c.Evaluate(1f));
        Assert.Equal(9f, c.Evaluate(1.5f));
    }

    private sealed class Fader : Component
    {
        public Curve? Fade;
    }

    [Fact]
    public void ClonesShareTheCurve()
    {
        using var world = new World();
        var template = GameObject.CreateTemplate("fader");
        var fader = template.AddComponent<Fader>();
        fader.Fade = Curve.Linear(0f, 1f, 1f, 0f);
        var clone = EngineObject.Instantiate(template).GetComponent<Fader>()!;
        // The clone holds the same reference, so a key edited through one object shows in the
        // other.
        Assert.Same(fader.Fade, clone.Fade);
    }
}
