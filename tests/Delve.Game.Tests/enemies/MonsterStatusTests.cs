/*
 * Checks how a monster's status is filled from a row of numbers, rounded and printed.
 */
namespace Delve.Game.Tests;

public class MonsterStatusTests
{
    [Fact]
    public void A_status_line_reads_in_the_balance_tables_order_and_prints_its_ten_numbers()
    {
        var s = new MonsterMovement.Status();
        s.SetStatus([320f, 90f, 55.5f, 0.8f, 150.5f, 2.5f, 1.25f, 0.4f, 0.6f, 0.3f, 12.5f, 3.4f]);
        // 150.5 gives 150 and 12.5 gives 12; rounding halves up would give 151 and 13.
        Assert.Equal((150, 12, 3), (s.maxHp, s.exp, s.gold));   // halves to even
        // Twelve values go in, but the last two, experience and gold, are not printed.
        Assert.Equal("320,90,55.5,0.8,150,2.5,1.25,0.4,0.6,0.3", s.ToString());
        Assert.Equal("300,100,50,1,100,2,1.5,0.5,0.5,1", new MonsterMovement.Status().ToString());
    }

    [Theory]
    [InlineData(-20, "0/100")]
    [InlineData(40, "40/100")]
    [InlineData(130, "100/100")]
    public void Hit_points_print_clamped_to_their_range(int hp, string text)
    {
        var s = new MonsterMovement.Status { hp = hp };
        Assert.Equal(text, s.GetHPByString());
        // Unlike the text, the ratio is not clamped: -20 gives -0.2 and 130 gives 1.3.
        Assert.Equal(hp / 100f, s.GetHPRatio());
    }
}
