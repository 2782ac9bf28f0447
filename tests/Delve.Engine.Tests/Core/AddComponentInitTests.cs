/*
 * Pins down when a component's Awake runs in relation to the initializer passed to AddComponent. A
 * small component copies a flag in Awake, so a test can tell whether the flag was set by then. The
 * cases cover live objects, inactive ones and templates with their clones.
 */
namespace Delve.Engine.Tests;

public class AddComponentInitTests
{
    /// <summary>Creation reads a field, as a component that registers itself by a flag does.</summary>
    private sealed class FlagReader : Component
    {
        public bool flag;
        /// <summary>
        /// Not cloned, so what a clone shows here comes from its own Awake and not from the
        /// template.
        /// </summary>
        [NotCloned] public bool sawFlag;
        [NotCloned] public int awakes;

        protected internal override void Awake()
        {
            awakes++;
            sawFlag = flag;
        }
    }

    [Theory]
    [InlineData(true)]   // live object: creation runs inside AddComponent
    [InlineData(false)]  // inactive object: creation waits for activation
    public void The_initializer_runs_before_creation_so_creation_sees_its_fields(bool live)
    {
        using var world = new World();
        var go = new GameObject("a");
        if (!live) go.SetActive(false);
        var c = go.AddComponent<FlagReader>(r => r.flag = true);
        go.SetActive(true);
        world.Step(1 / 60f);

        // Activating an object that is already live must not wake the component again, so both
        // cases end at one.
        Assert.Equal(1, c.awakes);
        Assert.True(c.sawFlag);
    }

    [Fact]
    public void Without_an_initializer_creation_on_a_live_object_runs_before_the_caller_sets_anything()
    {
        using var world = new World();
        var c = new GameObject("a").AddComponent<FlagReader>();
        c.flag = true;

        Assert.Equal(1, c.awakes);
        Assert.False(c.sawFlag);
    }

    [Fact]
    public void On_a_template_the_initializer_sets_the_field_that_every_clone_wakes_with()
    {
        using var world = new World();
        var template = GameObject.CreateTemplate("t");
        var original = template.AddComponent<FlagReader>(r => r.flag = true);
        // Components on a template are not woken; the clone's Awake runs within Instantiate,
        // before any step.
        Assert.Equal(0, original.awakes);

        var clone = EngineObject.Instantiate(template).GetComponent<FlagReader>()!;
        Assert.Equal(1, clone.awakes);
        Assert.True(clone.sawFlag);
    }
}
