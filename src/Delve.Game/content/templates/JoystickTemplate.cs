using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The play scene's virtual joystick on its own screen canvas. The stick rests in the lower middle of the
/// screen; its invisible touch area covers the lower part of the screen, so a thumb anywhere there takes it.
/// </summary>
public static class JoystickTemplate
{
    public const string Path = "Joystick";

    public const string BaseSprite = "ui/joystick_base";
    public const string KnobSprite = "ui/joystick_knob";

    /// <summary>Where the stick rests, as a share of the canvas.</summary>
    public static readonly Vector2 RestAnchor = new(0.5f, 0.25f);
    public static readonly Vector2 TouchAreaSize = new(1080f, 1344f);
    public static readonly Vector2 BaseSize = new(300f, 300f);
    public static readonly Vector2 KnobSize = new(140f, 140f);

    /// <summary>A template of the joystick canvas; clone it into the scene.</summary>
    public static GameObject Build(World world)
    {
        var root = GameObject.CreateTemplate("JoystickCanvas");
        root.AddComponent<Canvas>().SortingOrder = 0;

        var area = UiBuilder.Image(root.Transform, "Joystick", null, Vector2.Zero, TouchAreaSize, new Color(1f, 1f, 1f, 0f), anchor: RestAnchor);
        var stick = area.GameObject.AddComponent<MobileInputController>();

        var back = UiBuilder.Image(area.Transform, "KnobBack", BaseSprite, Vector2.Zero, BaseSize * 1.25f, new Color(1f, 1f, 1f, 0.25f));
        var baseImage = UiBuilder.Image(area.Transform, "Background", BaseSprite, Vector2.Zero, BaseSize);
        var range = UiBuilder.Element(area.Transform, "DragRange", Vector2.Zero, BaseSize);
        var knob = UiBuilder.Image(area.Transform, "Knob", KnobSprite, Vector2.Zero, KnobSize);
        back.RaycastTarget = baseImage.RaycastTarget = knob.RaycastTarget = false;

        stick.KnobBack = back.GameObject;
        stick.Background = baseImage.Layout;
        stick.dragRange = range;
        stick.Knob = knob.Layout;
        stick.offset = 1f;
        return root;
    }

    /// <summary>Clones the registered joystick canvas into the running scene and returns its stick.</summary>
    public static MobileInputController Spawn() =>
        Templates.Spawn(Path).GetComponentInChildren<MobileInputController>()!;
}
