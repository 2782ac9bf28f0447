/*
 * Checks the life of a dropped item: burst, waiting delay, homing, collection and expiry. Drop
 * fills the effect manager with templates and adds one item with its burst velocity cleared, and
 * tests then step a HeroFixture whose hero stands at the origin unless moved. The delay starts at
 * 1 s and the life at 10 s. A set getItem marks a drop that is homing; collection shows as a gain
 * in the hero's hit points.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class DropItemTests
{
    /// <summary>A drop template as the catalogue makes one: hidden, with a picture and a shadow.</summary>
    private static DropItem Template(DropItem.ItemType kind)
    {
        // Kept inactive, so the template itself does not act as a drop in the scene.
        var go = GameObject.CreateTemplate(kind.ToString());
        go.SetActive(false);
        var item = go.AddComponent<DropItem>();
        item.itemType = kind;
        item.sprite = new GameObject("Picture", go.Transform).AddComponent<SpriteRenderer>();
        item.shadow = new GameObject("Shadow", go.Transform).AddComponent<SpriteRenderer>();
        return item;
    }

    /// <summary>
    /// AddItem takes an index into the manager's list, so the list is cleared and refilled in enum
    /// order to make (int)kind pick the matching template. An existing manager is reused before a
    /// new one is made.
    /// </summary>
    private static DropItem Drop(HeroFixture f, Vector3 at, DropItem.ItemType kind = DropItem.ItemType.Heart)
    {
        var m = EffectManager.Instance ?? EffectFixture.Manager();
        m.items.Clear();
        foreach (var k in Enum.GetValues<DropItem.ItemType>()) m.items.Add(Template(k));
        var drop = m.AddItem((int)kind, at);
        drop.dropVelopcity = Vector3.Zero;   // no burst: the distances below stay as set
        return drop;
    }

    /// <summary>
    /// The rows at 999 and 1001 pin the far limit to about 1000 units, and the row at 250 shows
    /// that homing does not reach that far. Twelve seconds cover the 10 s of life and the 1 s
    /// delay.
    /// </summary>
    [Theory]
    [InlineData(250f, 20, true)]    // lying between the ranges: never expires
    [InlineData(999f, 20, true)]
    [InlineData(1001f, 12, false)]  // far: its 10 s run out
    public void A_lying_drop_loses_life_only_while_the_hero_is_far(float distance, int seconds, bool stays)
    {
        using var f = new HeroFixture();
        var drop = Drop(f, new Vector3(distance, 0, 0));
        f.Step(60 * seconds);
        Assert.Equal(stays, drop.Alive());
        // An expired drop is destroyed, so its fields are checked only if it stayed.
        if (stays)
        {
            Assert.Equal(10f, drop.life);
            Assert.False(drop.getItem);
        }
    }

    /// <summary>
    /// Frame 59 is just short of the 1 s delay, and three more frames pass it. Hit points start at
    /// 1 so that the heart's single point shows as 2.
    /// </summary>
    [Fact]
    public void Nothing_is_collected_in_the_first_second_even_on_top_of_the_hero()
    {
        using var f = new HeroFixture();
        f.Hero.status.hp = 1;
        var drop = Drop(f, Vector3.Zero);
        f.Step(59);
        Assert.True(drop.Alive());
        Assert.False(drop.getItem);
        Assert.Equal(1, f.Hero.status.hp);
        f.Step(3);
        Assert.False(drop.Alive());
        Assert.Equal(2, f.Hero.status.hp);
    }

    /// <summary>
    /// The drop starts 170 units away (150 across, 80 up), so it has to fly diagonally; 60 frames
    /// must be enough to arrive.
    /// </summary>
    [Fact]
    public void Homing_lifts_the_drop_above_the_map_and_flies_it_into_the_hero()
    {
        using var f = new HeroFixture();
        f.Hero.status.hp = 1;
        var drop = Drop(f, new Vector3(150, 80, 0));
        f.Step(62);   // the frame its delay runs out still waits
        Assert.True(drop.getItem);
        Assert.Equal(DropItem.HomingSortingOrder, drop.sprite!.SortingOrder);
        Assert.False(drop.shadow!.GameObject.ActiveSelf);
        f.Step(60);
        Assert.False(drop.Alive());
        Assert.Equal(2, f.Hero.status.hp);
    }

    [Fact]
    public void A_homing_drop_outrun_by_the_hero_expires_on_the_way_and_grants_nothing()
    {
        using var f = new HeroFixture();
        f.Hero.status.hp = 1;
        var drop = Drop(f, new Vector3(100, 0, 0));
        f.Step(62);   // the frame its delay runs out still waits
        Assert.True(drop.getItem);
        // The hero runs off faster than a drop flies.
        var at = new Vector3(-1200, 0, 0);
        // The hero moves about 16.7 units a frame, before the frame is stepped, so the gap keeps
        // growing. The 12 s limit ends the loop if the drop never expires.
        for (int frame = 0; frame < 60 * 12 && drop.Alive(); frame++)
        {
            at.X -= 1000f * GameTestWorld.Frame;
            f.Hero.SetPosition(at);
            f.Step();
        }
        Assert.False(drop.Alive());
        Assert.False(drop.get);
        Assert.Equal(1, f.Hero.status.hp);
    }

    /// <summary>
    /// The drop has both a velocity and a place within homing range, so any time leaking through
    /// the pause would move it, shorten its delay or start it homing.
    /// </summary>
    [Fact]
    public void A_pause_freezes_a_drop_where_it_is()
    {
        using var f = new HeroFixture();
        var drop = Drop(f, new Vector3(120, 0, 0));
        drop.dropVelopcity = new Vector3(300, 0, 0);
        f.W.World.Time.TimeScale = 0f;
        f.Step(300);
        Assert.Equal(new Vector3(120, 0, 0), drop.Transform.Position);
        Assert.Equal(1f, drop.delay);
        Assert.False(drop.getItem);
    }

    /// <summary>
    /// Speeds are read straight after AddItem, before a frame can slow them. Half a second later
    /// less than a fifth may remain: 500 must fall below 100.
    /// </summary>
    [Fact]
    public void A_fresh_drop_bursts_away_at_two_to_five_hundred_units_a_second_and_slows()
    {
        using var f = new HeroFixture();
        var m = EffectFixture.Manager();
        m.items.Add(Template(DropItem.ItemType.Gold));
        var speeds = Enumerable.Range(0, 20).Select(_ => m.AddItem(0, new Vector3(400, 0, 0)).dropVelopcity.Length()).ToList();
        Assert.All(speeds, s => Assert.InRange(s, 200f, 500f));
        var one = m.AddItem(0, new Vector3(400, 0, 0));
        float before = one.dropVelopcity.Length();
        f.Step(30);
        Assert.True(one.dropVelopcity.Length() < before * 0.2f);
    }

    /// <summary>
    /// Six calls go past the cap. The ring holds one child besides the orbs, so a cap of four gives
    /// 5 children; a ring that began with more keeps its count.
    /// </summary>
    [Fact]
    public void A_shield_drop_adds_an_orb_up_to_four()
    {
        using var f = new HeroFixture();
        var ring = f.Hero.shieldSprite[0].Transform.Parent!;
        int before = ring.ChildCount;
        for (int i = 0; i < 6; i++) f.Hero.GetShield();
        Assert.Equal(Math.Max(before, 1 + UnitObject.MaxShieldOrbs), ring.ChildCount);
        Assert.True(f.Hero.isNeedToRefreshShield);
    }
}
