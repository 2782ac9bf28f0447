using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The play scene's camera rig. The shake jitters the rig's top object about its rest; the hero moves the
/// object below it, which holds the main camera, so shaking and following never fight.
/// </summary>
public static class CameraRigTemplate
{
    public const string Path = "CameraRig";

    /// <summary>Half the view's height: 720 world units across a 9:16 view.</summary>
    public const float OrthographicSize = 720f * 16f / 9f / 2f;

    public static readonly Color Background = new(0.05f, 0.05f, 0.08f);

    public static GameObject Build(World world)
    {
        var top = GameObject.CreateTemplate("CameraShake");
        top.AddComponent<CameraShake>();
        var rig = new GameObject("CameraRig", top.Transform);
        var go = new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = OrthographicSize;
        camera.BackgroundColor = Background;
        return top;
    }

    /// <summary>Clones the registered rig into the running scene and returns its camera.</summary>
    public static Camera Spawn() => Templates.Spawn(Path).GetComponentInChildren<Camera>()!;
}
