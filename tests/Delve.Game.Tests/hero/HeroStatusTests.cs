/*
 * Checks the numbers behind the hero and the row of hearts that shows them. The first test uses a
 * Status by itself, where SetSpec has to come before Init because Init turns the stored specs into
 * the final values. The others use a hero from HeroFixture to check the heart icons, healing and
 * the shared UnitObject.Instance.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class HeroStatusTests
{
    /// <summary>
    /// Hearts and damage drop the fraction: 3 + 2.9 gives 5 and 50 + 9.99 gives 59. Speeds keep it
    /// and read the spec as a percentage: 20 turns a move speed of 1 into 1.2, and 40 turns a dash
    /// speed of 25 into 35.
    /// </summary>
    [Theory]
    [InlineData(ItemSpecType.Heart, 0f, 3, 100, 50, 1f, 25f, 100f)]
    [InlineData(ItemSpecType.Heart, 2.9f, 5, 100, 50, 1f, 25f, 100f)]
    [InlineData(ItemSpecType.ATK, 20.7f, 3, 120, 50, 1f, 25f, 100f)]
    [InlineData(ItemSpecType.SubATK, 9.99f, 3, 100, 59, 1f, 25f, 100f)]
    [InlineData(ItemSpecType.MoveSpeed, 20f, 3, 100, 50, 1.2f, 25f, 100f)]
    [InlineData(ItemSpecType.DashSpeed, 40f, 3, 100, 50, 1f, 35f, 100f)]
    [InlineData(ItemSpecType.ShieldSpeed, 30f, 3, 100, 50, 1f, 25f, 130f)]
    public void Init_derives_the_status_from_the_spec_values(ItemSpecType type, float value, int hearts, int atk, int subAtk, float move, float dash, float spin)
    {
        // Init passes the shield's spin on to this component, so it has to be set before the call.
        var status = new UnitObject.Status { shieldRotate = GameObject.CreateTemplate("ring").AddComponent<AutoRotate>() };
        status.SetSpec(type, value);
        status.Init();
        Assert.Equal(hearts, status.maxHp);
        Assert.Equal(hearts, status.hp);
        Assert.Equal(atk, status.atk);
        Assert.Equal(subAtk, status.subAtk);
        Assert.Equal(move, status.moveSpeed, 1e-5f);
        Assert.Equal(dash, status.dashSpeed, 1e-4f);
        Assert.Equal(spin, status.shieldRotate.speed.Z, 1e-4f);
    }

    [Fact]
    public void The_heart_row_is_centred_grows_and_shows_lost_hearts_in_black()
    {
        using var f = new HeroFixture();
        var status = f.Hero.status;
        var row = status.heartSprite!.Transform.Parent!;
        Assert.Equal(3, status.heartList.Count);
        Assert.False(status.heartSprite.GameObject.ActiveSelf);
        // Icons stand 20 apart, and the row shifts left by half its width: three span 40 and give
        // -20, four span 60 and give -30.
        Assert.Equal(new Vector3(-20f, 0f, 0f), row.LocalPosition);
        Assert.Equal(new[] { 0f, 20f, 40f }, status.heartList.Select(h => h.Transform.LocalPosition.X));

        status.hp = 1;
        // Writing hp directly does not recolour the icons; UpdateUI does.
        status.UpdateUI();
        Assert.Equal(new[] { Color.White, Color.Black, Color.Black }, status.heartList.Select(h => h.Color));

        // A heart more at full health adds an icon, filled; healing never passes the hearts there are.
        status.maxHp++;
        // One heart plus ten would be 11, but healing stops at the new maximum of 4.
        f.Hero.GetHeart(10);
        Assert.Equal(4, status.hp);
        Assert.Equal(4, status.heartList.Count);
        Assert.Equal(new Vector3(-30f, 0f, 0f), row.LocalPosition);
        Assert.All(status.heartList, h => Assert.Equal(Color.White, h.Color));

        // A dead hero is not healed: hp stays at 2 although there is room for more.
        f.Hero.isDead = true;
        status.hp = 2;
        f.Hero.GetHeart(1);
        Assert.Equal(2, status.hp);
    }

    [Fact]
    public void The_hero_registers_itself_and_a_removed_hero_is_gone()
    {
        using var f = new HeroFixture(new Vector3(7f, 8f, 0f));
        Assert.Same(f.Hero, UnitObject.Instance);
        Assert.Equal(new Vector3(7f, 8f, 0f), f.Hero.GetPosition());
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.Same(f.Stick, f.Hero.joyStick);
        EngineObject.Destroy(f.Hero.GameObject);
        // The frame lets the removal run before the static reference is read.
        f.Step();
        Assert.Null(UnitObject.Instance);
    }
}
