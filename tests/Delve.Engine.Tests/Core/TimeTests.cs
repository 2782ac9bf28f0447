/*
 * Checks the clock values a single World.Step produces: DeltaTime is the frame capped at 1/3 s and
 * then scaled, and a negative scale throws.
 */
namespace Delve.Engine.Tests;

public class TimeTests
{
    [Theory]
    [InlineData(1 / 60f, 1f, 1 / 60f)]
    [InlineData(1 / 60f, 0.5f, 1 / 120f)]
    [InlineData(1 / 60f, 0f, 0f)]
    [InlineData(2f, 1f, 1 / 3f)]      // a long hitch is capped
    [InlineData(-1f, 1f, 0f)]         // a clock that runs backwards counts as no time
    public void Frame_time_is_capped_then_scaled_and_unscaled_time_is_raw(float frame, float scale, float expected)
    {
        using var world = new World();
        world.Time.TimeScale = scale;
        world.Step(frame);
        Assert.Equal(expected, world.Time.DeltaTime, 5);
        // Unscaled time skips the cap as well as the scale: the 2 s frame reads 2 here but 1/3
        // above. Only a negative frame is changed, to 0.
        Assert.Equal(MathF.Max(frame, 0f), world.Time.UnscaledDeltaTime, 5);
        Assert.Equal(expected, world.Time.GameTime, 5);
        Assert.Equal(1, world.Time.FrameCount);
    }

    [Fact]
    public void A_negative_time_scale_is_refused()
    {
        using var world = new World();
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Time.TimeScale = -1f);
    }
}
