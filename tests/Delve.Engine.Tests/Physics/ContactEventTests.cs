/*
 * Checks which contact events 2D colliders raise, and when. The tests attach logs to bodies,
 * change positions, layers or enabled states, step the world, and read what was logged since the
 * last Take. A new pair raises a trigger enter or, if both sides are solid, a collision; a pair
 * that ends raises an exit only if it was a trigger pair. Changes show up in the log only through
 * a later World.Step. Further tests cover bodies that are absent, cloned or removed, even from
 * inside a handler.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class ContactEventTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void EnterFiresOncePerOverlapStartAndAgainAfterReentering()
    {
        using var world = new World();
        var area = Bodies.Circle("Area", new Vector2(0, 0), 2f, trigger: true);
        var hero = Bodies.Box("Hero", new Vector2(10, 0), Vector2.One);
        var areaLog = area.Log();
        var heroLog = hero.Log();

        world.Step(Frame);
        Assert.Equal("", areaLog.Take());

        hero.MoveTo(1, 0);
        // Three steps with the overlap unbroken must still give a single enter.
        for (int i = 0; i < 3; i++) world.Step(Frame);
        Assert.Equal("enter Hero", areaLog.Take());
        Assert.Equal("enter Area", heroLog.Take());

        hero.MoveTo(1.5f, 0.5f);   // still inside: nothing new
        world.Step(Frame);
        Assert.Equal("", areaLog.Take());

        hero.MoveTo(10, 0);
        world.Step(Frame);
        // A second step shows that the exit is not repeated.
        world.Step(Frame);
        Assert.Equal("exit Hero", areaLog.Take());
        Assert.Equal("exit Area", heroLog.Take());

        hero.MoveTo(0, 0);
        world.Step(Frame);
        Assert.Equal("enter Hero", areaLog.Take());
    }

    /// <summary>
    /// One trigger is enough to make a trigger pair; only the case with two solid bodies collides.
    /// </summary>
    [Theory]
    [InlineData(true, false, "enter")]
    [InlineData(false, true, "enter")]
    [InlineData(true, true, "enter")]
    [InlineData(false, false, "hit")]
    public void TriggerPairsEnterAndExitWhileSolidPairsCollide(bool aTrigger, bool bTrigger, string startWord)
    {
        using var world = new World();
        var a = Bodies.Circle("A", Vector2.Zero, 1f, aTrigger);
        var b = Bodies.Circle("B", new Vector2(1.5f, 0), 1f, bTrigger);
        var aLog = a.Log();
        var bLog = b.Log();

        world.Step(Frame);
        world.Step(Frame);
        Assert.Equal(startWord + " B", aLog.Take());
        Assert.Equal(startWord + " A", bLog.Take());

        b.MoveTo(5, 0);
        world.Step(Frame);
        // Solid bodies report only the start of a collision.
        string end = startWord == "hit" ? "" : "exit B";
        Assert.Equal(end, aLog.Take());
    }

    [Fact]
    public void CollisionTellsEachSideTheOtherBodyWithContactAndRelativeVelocity()
    {
        using var world = new World();
        var a = Bodies.Circle("A", Vector2.Zero, 1f);
        var b = Bodies.Circle("B", new Vector2(2.6f, 0), 1f);
        var aLog = a.Log();
        var bLog = b.Log();
        // This step, with a gap of 0.6 between the circles, gives B a starting position from which
        // its velocity in the next step can follow.
        world.Step(Frame);

        b.MoveTo(1.5f, 0);   // closes 1.1 units in one frame
        world.Step(Frame);

        var seenByA = Assert.Single(aLog.Collisions);
        var seenByB = Assert.Single(bLog.Collisions);
        // Collider and GameObject name the other side; OtherCollider is the receiver's own.
        Assert.Same(b.GetComponent<Collider2D>(), seenByA.Collider);
        Assert.Same(a.GetComponent<Collider2D>(), seenByA.OtherCollider);
        Assert.Same(b, seenByA.GameObject);
        Assert.Same(a, seenByB.GameObject);

        // The overlap runs from x = 0.5 to x = 1; A is pushed left, B right.
        Assert.Equal(1, seenByA.ContactCount);
        Near(new Vector2(0.75f, 0), seenByA.Contacts[0].Point);
        Near(new Vector2(-1, 0), seenByA.GetContact(0).Normal);
        Near(new Vector2(1, 0), seenByB.GetContact(0).Normal);
        // Relative velocity is the receiver's own minus the other's: B moves at -66 units a
        // second, so A sees +66 and B sees -66. The tolerance is wider because dividing by the
        // frame time magnifies rounding.
        Near(new Vector2(1.1f * 60f, 0), seenByA.RelativeVelocity, 0.05f);
        Near(new Vector2(-1.1f * 60f, 0), seenByB.RelativeVelocity, 0.05f);
    }

    public enum Leave { DisableCollider, RemoveCollider, DeactivateObject, DeactivateParent, RemoveObject, IgnoreLayers, MoveToIgnoredLayer }

    /// <summary>
    /// The area hears the exit in every case. The hero hears it only while its own object stays
    /// alive and active: losing its collider or its layer pairing leaves it able to listen,
    /// deactivation or destruction does not.
    /// </summary>
    [Theory]
    [InlineData(Leave.DisableCollider, "exit Area")]
    [InlineData(Leave.RemoveCollider, "exit Area")]
    [InlineData(Leave.DeactivateObject, "")]
    [InlineData(Leave.DeactivateParent, "")]
    [InlineData(Leave.RemoveObject, "")]
    [InlineData(Leave.IgnoreLayers, "exit Area")]
    [InlineData(Leave.MoveToIgnoredLayer, "exit Area")]
    public void OverlapEndsWhenABodyLeavesThePhysicsWorld(Leave how, string heardByLeaver)
    {
        using var world = new World();
        var area = Bodies.Circle("Area", Vector2.Zero, 2f, trigger: true);
        var parent = new GameObject("Parent");
        var hero = Bodies.Circle("Hero", Vector2.Zero, 1f);
        hero.Transform.SetParent(parent.Transform);
        var heroCollider = hero.GetComponent<Collider2D>()!;
        var areaLog = area.Log();
        var heroLog = hero.Log();
        // Both bodies start on layer 0, so this rule matters only in the case that moves the hero
        // to layer 5.
        world.Physics2D.IgnoreLayerCollision(0, 5);
        world.Step(Frame);
        areaLog.Take();
        heroLog.Take();

        switch (how)
        {
            case Leave.DisableCollider: heroCollider.Enabled = false; break;
            case Leave.RemoveCollider: EngineObject.Destroy(heroCollider); break;
            case Leave.DeactivateObject: hero.SetActive(false); break;
            case Leave.DeactivateParent: parent.SetActive(false); break;
            case Leave.RemoveObject: EngineObject.Destroy(hero); break;
            case Leave.IgnoreLayers: world.Physics2D.IgnoreLayerCollision(0, 0); break;
            case Leave.MoveToIgnoredLayer: hero.Layer = 5; break;
        }
        // Two steps, so that a repeated exit would show up.
        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal("exit Hero", areaLog.Take());
        Assert.Equal(heardByLeaver, heroLog.Take());
        // The question must be answered with false even for a collider that has been disabled or
        // destroyed.
        Assert.False(world.Physics2D.IsTouching(area.GetComponent<Collider2D>()!, heroCollider));
    }

    [Fact]
    public void ReturningBodiesEnterAgain()
    {
        using var world = new World();
        var area = Bodies.Circle("Area", Vector2.Zero, 2f, trigger: true);
        var hero = Bodies.Circle("Hero", Vector2.Zero, 1f);
        var collider = hero.GetComponent<Collider2D>()!;
        var log = area.Log();
        world.Step(Frame);
        Assert.Equal("enter Hero", log.Take());

        collider.Enabled = false;
        collider.Enabled = true;   // off and on within one frame: the area hears both
        world.Step(Frame);
        Assert.Equal("exit Hero, enter Hero", log.Take());

        // Here a step runs between off and on, so exit and enter come from separate steps yet read
        // the same in the log.
        hero.SetActive(false);
        world.Step(Frame);
        hero.SetActive(true);
        world.Step(Frame);
        Assert.Equal("exit Hero, enter Hero", log.Take());

        // Ignoring a pair of layers ends contacts already running, and lifting the rule starts
        // them afresh, though nobody has moved.
        world.Physics2D.IgnoreLayerCollision(0, 0);
        world.Step(Frame);
        Assert.True(world.Physics2D.GetIgnoreLayerCollision(0, 0));
        world.Physics2D.IgnoreLayerCollision(0, 0, false);
        world.Step(Frame);
        Assert.Equal("exit Hero, enter Hero", log.Take());
    }

    [Fact]
    public void IgnoredLayersNeverMeetUntilTheMatrixAllowsThemAgain()
    {
        using var world = new World();
        var area = Bodies.Circle("Area", Vector2.Zero, 2f, trigger: true, layer: 8);
        var hero = Bodies.Circle("Hero", Vector2.Zero, 1f, layer: 9);
        var bystander = Bodies.Circle("Bystander", Vector2.Zero, 1f, layer: 10);
        var log = area.Log();
        // The rule is set as (9, 8) and read back as (8, 9), so the order of the layers must not
        // matter. The bystander on layer 10 shows that other pairs are unaffected.
        Physics2D.IgnoreLayerCollision(9, 8);
        Assert.True(Physics2D.GetIgnoreLayerCollision(8, 9));
        Assert.False(Physics2D.GetIgnoreLayerCollision(8, 10));

        world.Step(Frame);
        world.Step(Frame);
        Assert.Equal("enter Bystander", log.Take());

        // The bodies have overlapped all along, so lifting the rule is by itself enough for an
        // enter.
        Physics2D.IgnoreLayerCollision(8, 9, ignore: false);
        world.Step(Frame);
        Assert.Equal("enter Hero", log.Take());
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(32, 0));
    }

    /// <summary>
    /// Reasons for a collider to take no part, each set up before the first step.
    /// </summary>
    public enum Absent { DisabledCollider, InactiveObject, InactiveParent, Template }

    [Theory]
    [InlineData(Absent.DisabledCollider)]
    [InlineData(Absent.InactiveObject)]
    [InlineData(Absent.InactiveParent)]
    [InlineData(Absent.Template)]
    public void SwitchedOffBodiesTakeNoPart(Absent how)
    {
        using var world = new World();
        var area = Bodies.Circle("Area", Vector2.Zero, 2f, trigger: true);
        var log = area.Log();
        GameObject ghost;
        switch (how)
        {
            case Absent.Template:
                ghost = GameObject.CreateTemplate("Ghost");
                ghost.AddComponent<CircleCollider2D>();
                break;
            case Absent.InactiveParent:
                var parent = new GameObject("Parent");
                // The parent is inactive before the ghost is created, so the ghost starts out
                // under an inactive object.
                parent.SetActive(false);
                ghost = new GameObject("Ghost", parent.Transform);
                ghost.AddComponent<CircleCollider2D>();
                break;
            default:
                ghost = new GameObject("Ghost");
                if (how == Absent.InactiveObject) ghost.SetActive(false);
                var c = ghost.AddComponent<CircleCollider2D>();
                if (how == Absent.DisabledCollider) c.Enabled = false;
                break;
        }

        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal("", log.Take());
        // Only the area may be registered and answer the query, although the ghost overlaps it.
        Assert.Equal(1, world.Physics2D.ColliderCount);
        Assert.Equal(1, Physics2D.OverlapCircleAll(Vector2.Zero, 1f, new List<Collider2D>()));
    }

    [Fact]
    public void CollidersOfOneObjectNeverPairButParentAndChildDo()
    {
        using var world = new World();
        var body = Bodies.Circle("Body", Vector2.Zero, 1f, trigger: true);
        // A second, solid collider on the same object. If it paired with the body's own trigger
        // circle, the contact count below would be 3.
        body.AddComponent<BoxCollider2D>();
        var child = Bodies.Circle("Child", Vector2.Zero, 1f);
        child.Transform.SetParent(body.Transform);
        var log = body.Log();

        world.Step(Frame);

        // The child touches both of the body's colliders: the trigger circle and the solid box.
        Assert.Equal(["enter Child", "hit Child"], log.Lines.Order());
        Assert.Equal(2, world.Physics2D.ContactCount);
    }

    [Fact]
    public void AClonedLiveBodyTakesPartOnItsOwn()
    {
        using var world = new World();
        var original = Bodies.Circle("Original", Vector2.Zero, 1f, trigger: true);
        world.Step(Frame);

        // The original has already been through a step; the clone must register on its own, which
        // brings the collider count to 2.
        var copy = EngineObject.Instantiate(original);
        copy.Name = "Copy";
        var log = original.Log();
        world.Step(Frame);

        Assert.Equal("enter Copy", log.Take());
        Assert.Equal(2, world.Physics2D.ColliderCount);
        // Moving the copy must leave the original's bounds alone, which would fail if both shared
        // one cached outline.
        copy.MoveTo(0.5f, 0);
        Assert.NotEqual(original.GetComponent<Collider2D>()!.Bounds, copy.GetComponent<Collider2D>()!.Bounds);
    }

    [Fact]
    public void BecomingATriggerWhileTouchingTurnsTheCollisionIntoATriggerContact()
    {
        using var world = new World();
        var a = Bodies.Circle("A", Vector2.Zero, 1f);
        var b = Bodies.Circle("B", Vector2.Zero, 1f);
        var log = a.Log();
        world.Step(Frame);
        Assert.Equal("hit B", log.Take());

        // No exit comes first, since solid pairs report only their start. Switching back ends a
        // trigger pair and so gives an exit, then a hit.
        b.GetComponent<Collider2D>()!.IsTrigger = true;
        world.Step(Frame);
        Assert.Equal("enter B", log.Take());

        b.GetComponent<Collider2D>()!.IsTrigger = false;
        world.Step(Frame);
        Assert.Equal("exit B, hit B", log.Take());
    }

    /// <summary>
    /// Destroys the entering object from inside the event, while other events of the same step may
    /// still be waiting.
    /// </summary>
    private sealed class RemoveWhatEnters : Component
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => EngineObject.Destroy(other.GameObject);
    }

    /// <summary>
    /// Disables just the collider that entered, so its object and any other colliders on it stay.
    /// </summary>
    private sealed class SwitchOffWhatEnters : Component
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => other.Enabled = false;
    }

    [Fact]
    public void AHandlerMayRemoveTheOtherBodyDuringTheEvent()
    {
        using var world = new World();
        var pit = Bodies.Circle("Pit", Vector2.Zero, 3f, trigger: true);
        pit.AddComponent<RemoveWhatEnters>();
        var log = pit.Log();
        var victims = new List<GameObject>();
        // At x = -1, 0 and 1 with radius 1, the victims also touch one another, so removing them
        // affects more contacts than the pit's own.
        for (int i = 0; i < 3; i++) victims.Add(Bodies.Circle("V" + i, new Vector2(i - 1, 0), 1f));

        world.Step(Frame);
        Assert.All(victims, v => Assert.True(v.IsDestroyed));
        // Each victim must be announced to the log although another handler on the pit destroys
        // it.
        Assert.Equal(3, log.Lines.Count(l => l.StartsWith("enter V")));
        log.Take();

        // The exits are read after this next step, one for each destroyed body.
        world.Step(Frame);
        Assert.Equal(3, log.Lines.Count(l => l.StartsWith("exit V")));
        Assert.Equal(1, world.Physics2D.ColliderCount);
        Assert.Equal(0, world.Physics2D.ContactCount);
    }

    [Fact]
    public void AHandlerMaySwitchOffTheOtherColliderDuringTheEvent()
    {
        using var world = new World();
        var pit = Bodies.Circle("Pit", Vector2.Zero, 3f, trigger: true);
        pit.AddComponent<SwitchOffWhatEnters>();
        var log = pit.Log();
        var a = Bodies.Circle("A", Vector2.Zero, 1f);
        var b = Bodies.Circle("B", Vector2.Zero, 1f);
        a.AddComponent<BoxCollider2D>();

        world.Step(Frame);

        // A's box and circle, and B, each enter, are switched off, and leave.
        var lines = log.Take();
        // Enter and exit both arrive within the one step, although the handler disabled the
        // colliders while events were being delivered.
        Assert.Equal(3, lines.Split(", ").Count(l => l.StartsWith("enter")));
        Assert.Equal(3, lines.Split(", ").Count(l => l.StartsWith("exit")));
        Assert.Equal(0, world.Physics2D.ContactCount);
        // Nothing may be left over for a later step.
        world.Step(Frame);
        Assert.Equal("", log.Take());
        Assert.False(a.IsDestroyed || b.IsDestroyed);
    }

    /// <summary>
    /// The tolerance is inclusive and can be widened for larger values such as velocities.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
