using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>
/// A hero on open ground: the play scene's camera rig, joystick and hero, in the play scene's order (the
/// stick updates before the hero), with no map to hold the hero back.
/// </summary>
internal sealed class HeroFixture : IDisposable
{
    public readonly GameTestWorld W = new();
    public readonly Transform ShakeTop;
    public readonly Transform Rig;
    public readonly MobileInputController Stick;
    public readonly UnitObject Hero;

    /// <param name="before">Runs in the new world before the hero is made (a catalogue, a save record).</param>
    public HeroFixture(Vector3? start = null, Action? before = null)
    {
        before?.Invoke();
        Templates.RegisterAll(W.World);
        Prefs.SetInt(MobileInputController.StickPreference, 0);
        Rig = CameraRigTemplate.Spawn().Transform.Parent!;
        ShakeTop = Rig.Parent!;
        Stick = JoystickTemplate.Spawn();
        Hero = HeroTemplate.Spawn();
        Hero.SetPosition(start ?? Vector3.Zero);
        W.Step();
    }

    public InputState Input => W.World.Input;
    public Vector3 At => Hero.Transform.Position;

    public void Step(int frames = 1, float dt = GameTestWorld.Frame) => W.Step(frames, dt);

    public void HoldKeys(params KeyCode[] keys)
    {
        foreach (var k in keys) Input.SetKey(k, true);
    }

    public void ReleaseKeys(params KeyCode[] keys)
    {
        foreach (var k in keys) Input.SetKey(k, false);
    }

    public Transform SlotOf(int slot) => Hero.objs[slot].Transform;

    public void Dispose() => W.Dispose();
}
