namespace Delve.Engine;

/// <summary>The world's enabled cameras in the order they came on, and the cached main camera.</summary>
internal sealed class CameraRegistry
{
    private readonly List<Camera> live = new();
    private Camera? main;

    public static CameraRegistry For(World world) => world.Service(static _ => new CameraRegistry());

    public void Add(Camera camera)
    {
        if (!live.Contains(camera)) live.Add(camera);
    }

    public void Remove(Camera camera)
    {
        live.Remove(camera);
        if (main == camera) main = null;
    }

    public Camera? Main
    {
        get
        {
            // The tag may change after the camera came on, so the cached one is checked each time.
            if (main is not null && main.GameObject.CompareTag(Camera.MainCameraTag)) return main;
            main = null;
            for (int i = 0; i < live.Count; i++)
                if (live[i].GameObject.CompareTag(Camera.MainCameraTag)) return main = live[i];
            return null;
        }
    }
}
