/*
 * Exercises the two ways a hero loses hearts: SetDamage called directly, and contact, which a test
 * either hands to EnterCollider itself or leaves to the frame step after placing a body on the
 * hero. Each test builds its own CombatFixture, sets timers and hearts by hand where the case
 * needs it, then reads hearts, knock-back, clips or log lines. Protection after a hit, dodging,
 * revive protection, a cleared stage and a pause are each checked for what they hold back. A
 * landed hit starts a protection time, so a test that hits more than once must wait it out or
 * clear damagePowerTime first.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class HeroDamageTests
{
    /// <summary>A point inside the hero's trigger area.</summary>
    private static Vector3 OnHero(UnitObject hero) => hero.Transform.Position + new Vector3(0f, 18f, 0f);

    /// <summary>
    /// The two delays bracket the window: 1.1 s is 66 frames and 1.4 s is 84, while 1.25 s ends at
    /// frame 75.
    /// </summary>
    [Theory]
    [InlineData(1.1f, false)]   // inside the 1.25 s window: ignored
    [InlineData(1.4f, true)]
    public void A_second_hit_inside_the_protection_window_is_ignored(float after, bool hurts)
    {
        using var c = new CombatFixture();
        int max = c.Hero.status.maxHp;
        c.Hero.SetDamage(1);
        Assert.Equal(max - 1, c.Hero.status.hp);
        Assert.True(c.Hero.IsSlowTime());
        c.Step((int)(after * 60f));
        c.Hero.SetDamage(1);
        Assert.Equal(hurts ? max - 2 : max - 1, c.Hero.status.hp);
    }

    /// <summary>
    /// The two ends of the range are used because the outcome there does not depend on the roll, so
    /// twenty tries give an exact count.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(100f, 20)]
    public void Dodge_at_zero_never_dodges_and_at_a_hundred_always_does(float dodge, int misses)
    {
        using var c = new CombatFixture();
        c.Hero.status.DodgeProb = dodge;
        // The body lies far from the hero and no frame is stepped, so each contact comes from the
        // EnterCollider call below and from nothing else.
        var body = CombatFixture.Body(new Vector3(500f, 500f, 0f)).GetComponent<Collider2D>()!;
        int hits = 0;
        for (int i = 0; i < 20; i++)
        {
            // Protection and hearts are reset on each pass. Without this the first landed hit
            // would shield the hero from the other nineteen, and the count would stop at 1.
            c.Hero.damagePowerTime = 0f;
            c.Hero.status.hp = c.Hero.status.maxHp;
            c.Hero.EnterCollider(body, false);
            if (c.Hero.status.hp < c.Hero.status.maxHp) hits++;
            // A dodged hit leaves the protection as it was.
            Assert.Equal(misses == 0 ? UnitObject.HitProtection : 0f, c.Hero.damagePowerTime);
        }
        Assert.Equal(20 - misses, hits);
        // No frame passes between the hits and this count, so the toasts of all twenty tries exist
        // together and the two texts must add up to 20.
        var texts = c.Effects.GameObject.GetComponentsInChildren<TextToast>().Select(t => t.labels[0].Text).ToList();
        Assert.Equal(misses, texts.Count(t => t == UnitObject.MissText));
        Assert.Equal(20 - misses, texts.Count(t => t == UnitObject.LostHeartText));
    }

    [Fact]
    public void A_body_on_the_hero_costs_a_heart_and_pushes_but_its_own_shots_and_orbs_do_not()
    {
        using var c = new CombatFixture();
        int max = c.Hero.status.maxHp;
        Assert.Single(c.Orbs());   // the starting orb sits on the ring and never hurts the hero
        var own = CombatFixture.Body(OnHero(c.Hero));
        // The layer is what marks this body as the hero's own attack; it overlaps the hero for
        // five frames and must cost nothing.
        own.Layer = PhysicsLayers.HeroAttack;
        c.Step(5);
        Assert.Equal(max, c.Hero.status.hp);

        var from = c.Hero.GetPosition();
        // The body sits 6 units to the right of the contact point, so the push has a known side:
        // knockBack.X must be negative.
        CombatFixture.Body(OnHero(c.Hero) + new Vector3(6f, 0f, 0f));
        c.Step();
        Assert.Equal(max - 1, c.Hero.status.hp);
        Assert.True(c.Hero.knockBack.X < 0f, c.Hero.knockBack.ToString());   // pushed away from the body
        // A shake is first requested through a static flag and then run by the rig's component.
        // Either state passes, so the check does not depend on which of them the frame ends in.
        Assert.True(CameraShake.isNeedToShake || c.F.ShakeTop.GameObject.GetComponent<CameraShake>()!.isRunning);
        // The knock-back moves the hero over several frames, so the shift to the left is checked
        // after ten more.
        c.Step(10);
        Assert.True(c.Hero.Transform.Position.X < from.X);
    }

    [Fact]
    public void An_obstacle_the_hero_brushes_never_costs_a_heart()
    {
        using var c = new CombatFixture();
        var rock = EngineObject.Instantiate(Content.ObstacleTemplates.Build(0, 0));
        // The rock is put right at the hero's position and overlaps it for ten frames, so contact
        // is certain to have had its chance.
        rock.Transform.Position = c.Hero.Transform.Position;
        c.Step(10);
        Assert.Equal(c.Hero.status.maxHp, c.Hero.status.hp);
    }

    [Fact]
    public void A_deletable_body_is_switched_off_on_contact_even_when_the_hero_is_dead()
    {
        using var c = new CombatFixture();
        var body = CombatFixture.Body(new Vector3(500f, 500f, 0f));
        var rock = new GameObject("Rock");
        // The component names a separate object to switch off, which is why the test watches the
        // rock and not the body that was touched.
        body.AddComponent<DeleteAbleColiider>().deactiveObj = rock;
        c.Hero.EnterCollider(body.GetComponent<Collider2D>()!, false);
        Assert.False(rock.ActiveSelf);
        // The rock is switched on again so that the second contact has something to do. Clearing
        // damagePowerTime removes the protection left by the first contact, which leaves isDead as
        // the one state that differs.
        rock.SetActive(true);
        c.Hero.isDead = true;
        c.Hero.damagePowerTime = 0f;
        c.Hero.EnterCollider(body.GetComponent<Collider2D>()!, false);
        Assert.False(rock.ActiveSelf);
    }

    [Fact]
    public void Without_a_play_screen_at_zero_hearts_the_hero_dies_freezes_cleanly_and_says_so_once_then_revives_once()
    {
        using var c = new CombatFixture();
        var lines = new List<string>();
        // Declared after the fixture, so it is disposed before it: lines logged while the fixture
        // is torn down are not captured.
        using var capture = Log.CaptureThisThread(lines.Add);
        // The key stays down to the end of the test. It proves that death stops a walking hero,
        // and later that the walk resumes without a new press.
        c.F.HoldKeys(KeyCode.D);
        c.Step(10);
        c.Hero.status.hp = 1;
        c.Hero.SetDamage(1);

        Assert.True(c.Hero.isDead);
        Assert.Equal(0, c.Hero.status.hp);
        Assert.False(UnitObject.isPressed);
        Assert.False(c.F.Stick.GameObject.ActiveSelf);
        var at = c.Hero.Transform.Position;
        int shots = c.Shots("MainShot").Count;
        // Two seconds of frames with the key held: a dead hero must neither move nor fire, and a
        // repeated death would show up as a second info line below.
        c.Step(120);
        Assert.Equal(at, c.Hero.Transform.Position);
        Assert.Equal(shots, c.Shots("MainShot").Count);
        Assert.Equal(0, c.World.Faults.Count);
        Assert.Single(lines, l => l.StartsWith("info: ", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => !l.StartsWith("info: ", StringComparison.Ordinal));
        Assert.All(c.Hero.status.heartList, h => Assert.Equal(Color.Black, h.Color));

        // The second call must return false, since the first has already brought the hero back. No
        // frame is stepped before reviveTime is read, so it still holds its full starting value.
        Assert.True(c.Hero.StartRevive());
        Assert.False(c.Hero.StartRevive());
        Assert.False(c.Hero.isDead);
        Assert.Equal(c.Hero.status.maxHp, c.Hero.status.hp);
        Assert.True(c.F.Stick.GameObject.ActiveSelf);
        Assert.Equal(UnitObject.ReviveProtection, c.Hero.reviveTime);
        c.Step(30);
        Assert.NotEqual(at, c.Hero.Transform.Position);   // the held stick walks again
    }

    [Fact]
    public void A_hero_that_falls_during_a_dash_stays_down()
    {
        using var c = new CombatFixture();
        c.F.HoldKeys(KeyCode.D);
        c.Step(10);
        c.F.ReleaseKeys(KeyCode.D);
        // Twelve frames are 0.2 s, past the dash's 0.15 s of protection but short of its 0.35 s
        // length, so the hit lands in mid-dash.
        c.Step(12);   // dashing, the dash's protection over; "idle" waits after "dash"
        Assert.True(c.Hero.dashTime >= 0f);
        c.Hero.status.hp = 1;
        c.Hero.SetDamage(1);
        c.Step(10);
        // The fall must replace the dash clip and also drop the queued "idle"; if that stayed in
        // the queue, the dead hero would stand up again once the fall had played.
        Assert.Equal("Dead", c.Hero.unit!.animation!.CurrentClip);
        c.Step(30);
        Assert.Null(c.Hero.unit.animation.CurrentClip);   // the fall has ended and nothing follows it
    }

    /// <summary>
    /// Both routes are tried under the same reviveTime. Code that calls SetDamage directly
    /// therefore gets past the revive protection and has to check it for itself if it matters
    /// there.
    /// </summary>
    [Fact]
    public void Revive_protection_guards_the_contact_path_but_not_direct_damage()
    {
        using var c = new CombatFixture();
        c.Hero.reviveTime = 2f;
        int max = c.Hero.status.maxHp;
        c.Hero.EnterCollider(CombatFixture.Body(Vector3.One).GetComponent<Collider2D>()!, false);
        Assert.Equal(max, c.Hero.status.hp);
        c.Hero.SetDamage(1);
        Assert.Equal(max - 1, c.Hero.status.hp);
    }

    [Fact]
    public void A_cleared_stage_drops_hits_and_holds_the_hero_until_the_next_stage()
    {
        using var c = new CombatFixture();
        c.F.HoldKeys(KeyCode.D);
        c.Step(5);
        // StageClear lets go of the hero although the key is still down, and NextStage alone, with
        // no new key press, must set it walking again.
        c.Hero.StageClear();
        Assert.False(UnitObject.isPressed);
        int max = c.Hero.status.maxHp;
        c.Hero.EnterCollider(CombatFixture.Body(Vector3.One).GetComponent<Collider2D>()!, false);
        Assert.Equal(max, c.Hero.status.hp);
        var at = c.Hero.Transform.Position;
        c.Step(20);
        Assert.Equal(at, c.Hero.Transform.Position);
        c.Hero.NextStage();
        c.Step(20);
        Assert.NotEqual(at, c.Hero.Transform.Position);
    }

    [Fact]
    public void A_pause_freezes_hits_and_they_land_once_time_runs()
    {
        using var c = new CombatFixture();
        int max = c.Hero.status.maxHp;
        // With the time scale at 0 the sixty frames still run, but the overlap must not count yet.
        // It is not lost either: the first frame at normal speed delivers it.
        c.World.Time.TimeScale = 0f;
        CombatFixture.Body(OnHero(c.Hero));
        c.Step(60);
        Assert.Equal(max, c.Hero.status.hp);
        c.World.Time.TimeScale = 1f;
        c.Step();
        Assert.Equal(max - 1, c.Hero.status.hp);
    }
}

