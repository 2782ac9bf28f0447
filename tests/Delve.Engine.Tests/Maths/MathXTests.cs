/*
 * Checks the scalar, angle, vector and rotation helpers of MathX, mostly through tables of inputs
 * and expected results. The tables lean on the edges: halves when rounding, negative input to the
 * wrapping functions, angles across the 0/360 seam, and factors outside 0 to 1. Rotations are
 * judged by where they send unit axes, because different angles or quaternions can mean the same
 * rotation. Angles are in degrees throughout.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class MathXTests
{
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(37.5f, 38)]
    [InlineData(32.5f, 32)]
    [InlineData(0.49f, 0)]
    [InlineData(2.51f, 3)]
    public void RoundingSendsHalvesToTheEvenNeighbour(float v, int expected)
    {
        // Halves go to the even side, so 1.5 and 2.5 both give 2, and 0.5 and -0.5 both give 0.
        Assert.Equal(expected, MathX.RoundToInt(v));
        Assert.Equal(expected, MathX.Round(v));
    }

    /// <summary>
    /// The result counts up from the multiple of length at or below v: for -725 that is -1080,
    /// giving 355. A plain remainder would give -5.
    /// </summary>
    [Theory]
    [InlineData(7f, 3f, 1f)]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(-3f, 3f, 0f)]
    [InlineData(-0.5f, 360f, 359.5f)]
    [InlineData(-725f, 360f, 355f)]
    public void RepeatWrapsNegativeValuesUpwards(float v, float length, float expected)
        => Assert.Equal(expected, MathX.Repeat(v, length), 4);

    /// <summary>
    /// In float arithmetic -1e-8 + 360 rounds to exactly 360, which callers must not see, as the
    /// result has to stay below the length.
    /// </summary>
    [Theory]
    [InlineData(-1e-8f)]
    [InlineData(-1e-30f)]
    [InlineData(719.99999f)]
    public void RepeatStaysBelowTheLengthWhenTheQuotientRounds(float v)
    {
        float r = MathX.Repeat(v, 360f);
        Assert.InRange(r, 0f, 360f);
        // InRange accepts its upper end, so the length itself must be ruled out separately.
        Assert.NotEqual(360f, r);
    }

    /// <summary>
    /// The pattern repeats every two lengths. With length 3, -4 is the same as 2 on the way up, and
    /// 4 comes back down to 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 0f)]
    [InlineData(2f, 3f, 2f)]
    [InlineData(3f, 3f, 3f)]
    [InlineData(4f, 3f, 2f)]
    [InlineData(7f, 3f, 1f)]
    [InlineData(-1f, 3f, 1f)]
    [InlineData(-4f, 3f, 2f)]
    [InlineData(-6f, 3f, 0f)]
    public void PingPongBouncesBetweenZeroAndLengthOnBothSides(float v, float length, float expected)
        => Assert.Equal(expected, MathX.PingPong(v, length), 4);

    /// <summary>
    /// Results lie above -180 and up to 180. From 10 to 350 the difference of 340 becomes -20, and
    /// a half turn is +180 in both directions.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(30f, -30f, -60f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(720f, 0f, 0f)]
    [InlineData(-170f, 170f, -20f)]
    public void DeltaAngleIsTheShortestSignedTurn(float from, float to, float expected)
        => Assert.Equal(expected, MathX.DeltaAngle(from, to), 3);

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, -10f, 3f, -3f)]
    [InlineData(9f, 10f, 3f, 10f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowardsStepsAtMostTheGivenAmountAndStopsOnTarget(float from, float to, float step, float expected)
        => Assert.Equal(expected, MathX.MoveTowards(from, to, step), 5);

    [Fact]
    public void MoveTowardsVectorsStepsAlongTheLineAndLandsOnTarget()
    {
        // The line to (3,4) is 5 long, so 2 along it is 2 * (0.6, 0.8) = (1.2, 1.6).
        var step = MathX.MoveTowards(Vector2.Zero, new Vector2(3, 4), 2f);
        Assert.Equal(1.2f, step.X, 5);
        Assert.Equal(1.6f, step.Y, 5);
        Assert.Equal(new Vector3(3, 4, 0), MathX.MoveTowards(Vector3.Zero, new Vector3(3, 4, 0), 10f));
    }

    [Theory]
    [InlineData(350f, 10f, 1)]
    [InlineData(10f, 350f, -1)]
    [InlineData(-170f, 170f, -1)]
    public void SmoothDampAngleTurnsTheShortWayAcrossTheWrap(float from, float to, int direction)
    {
        float current = from, velocity = 0f;
        // Five seconds against a smooth time of 0.2 s, ample time to settle. The velocity has to
        // be carried from frame to frame.
        for (int frame = 0; frame < 300; frame++)
        {
            float next = MathX.SmoothDampAngle(current, to, ref velocity, 0.2f, 1f / 60f);
            // Multiplying by direction makes progress positive either way round; the small slack
            // allows for float noise near the target.
            Assert.True((next - current) * direction >= -1e-4f, $"turned the long way at frame {frame}: {current} -> {next}");
            current = next;
        }
        // The running angle is not wrapped: from 350 it ends near 370, which DeltaAngle sees as
        // equal to 10. That is why the distance below can be a plain subtraction.
        Assert.Equal(0f, MathX.DeltaAngle(current, to), 2);
        // Never more than the 20° of the short way.
        Assert.InRange(MathF.Abs(current - from), 19.99f, 20.01f);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(2f, 10f)]
    public void LerpClampsT(float t, float expected)
    {
        // t is clamped to 0..1, so -1 gives the start and 2 gives the end.
        Assert.Equal(expected, MathX.Lerp(0f, 10f, t), 5);
        Assert.Equal(expected, MathX.Lerp(Vector2.Zero, new Vector2(10, 0), t).X, 5);
    }

    [Fact]
    public void SlerpHalfwayIsHalfTheTurnAndClampsPastTheEnd()
    {
        var quarter = MathX.FromEuler(0, 0, 90);
        // Half of a quarter turn is 45 degrees, where x and y are both the square root of one
        // half.
        var half = Vector3.Transform(Vector3.UnitX, MathX.Slerp(Quaternion.Identity, quarter, 0.5f));
        Assert.Equal(MathF.Sqrt(0.5f), half.X, 5);
        Assert.Equal(MathF.Sqrt(0.5f), half.Y, 5);
        // Clamped to 1, this is the full quarter turn. Unclamped, t = 3 would reach 270 degrees.
        var past = Vector3.Transform(Vector3.UnitX, MathX.Slerp(Quaternion.Identity, quarter, 3f));
        Assert.Equal(0f, past.X, 5);
        Assert.Equal(1f, past.Y, 5);
    }

    [Fact]
    public void QuarterTurnAboutZTurnsRightIntoUp()
    {
        var v = Vector3.Transform(Vector3.UnitX, MathX.FromEuler(0, 0, 90));
        Assert.Equal(0f, v.X, 5);
        Assert.Equal(1f, v.Y, 5);
        Assert.Equal(0f, v.Z, 5);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(179.5f)]
    [InlineData(180f)]
    [InlineData(270f)]
    [InlineData(359.5f)]
    public void FlatRotationsGiveBackTheirZAngle(float z)
    {
        var e = MathX.ToEuler(MathX.FromEuler(0, 0, z));
        Assert.Equal(0f, e.X, 3);
        Assert.Equal(0f, e.Y, 3);
        Assert.Equal(z, e.Z, 3);
    }

    [Theory]
    [InlineData(30f, 40f, 50f)]
    [InlineData(10f, 200f, 300f)]
    [InlineData(300f, 10f, 20f)]
    [InlineData(80f, 359f, 90f)]
    // Next to and at gimbal lock, where x is ±90° and z folds into y.
    [InlineData(89.8f, 135f, 89.9f)]
    [InlineData(89.999f, 89.9f, 270f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(90f, 30f, 60f)]
    [InlineData(270f, 45f, 200f)]
    public void EulerAnglesRoundTripToTheSameRotation(float x, float y, float z)
    {
        var q = MathX.FromEuler(x, y, z);
        var e = MathX.ToEuler(q);
        // Each angle must lie in 0..360 with 360 itself excluded.
        foreach (var c in new[] { e.X, e.Y, e.Z }) Assert.InRange(c, 0f, 360f - 1e-4f);
        // The angles may differ from those given, above all at the lock, so the test rebuilds the
        // rotation and compares where both send the three axes.
        var back = MathX.FromEuler(e);
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            Assert.True((Vector3.Transform(axis, q) - Vector3.Transform(axis, back)).Length() < 1e-4f, $"{axis} lands elsewhere after {e}");
    }

    [Fact]
    public void EulerAnglesAwayFromTheLockComeBackUnchanged()
    {
        // With x well inside 90 degrees these angles are the ones ToEuler picks, so they can be
        // compared directly.
        var e = MathX.ToEuler(MathX.FromEuler(30, 40, 50));
        Assert.Equal(30f, e.X, 3);
        Assert.Equal(40f, e.Y, 3);
        Assert.Equal(50f, e.Z, 3);
    }
}
