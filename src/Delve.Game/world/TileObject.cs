using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// A decorative floor tile: each one a slightly different shade and height; a portal tile floats and pulses.
/// <see cref="value"/> names the map it leads to ("map/x/y").
/// </summary>
public class TileObject : Component
{
    public SpriteRenderer[] sprites = [];
    public int x, y;
    public string value = "";
    public GameObject? anchor;
    public bool isMoveableTile;

    private SpriteRenderer? Picture => sprites.Length > 0 ? sprites[0] : null;

    public void Init()
    {
        var picture = Picture;
        if (picture is null) return;
        float d = Rng.Range(0f, 0.2f);
        picture.Color = new Color(1f - d, 1f - d, 1f - d, 1f);
        picture.Transform.Position += new Vector3(0f, Rng.Range(-3f, 3f), 0f);
    }

    public void SetPortalTile() => isMoveableTile = true;

    protected override void Update()
    {
        if (!isMoveableTile) return;
        float t = Time.GameTime;
        if (anchor.Alive()) anchor!.Transform.LocalPosition = new Vector3(0f, 10f * MathF.Sin(2f * t), 0f);
        var picture = Picture;
        if (picture is null) return;
        var c = picture.Color;
        c.A = 0.2f * MathF.Sin(4f * t) + 0.8f;
        picture.Color = c;
    }

    /// <summary>Reads the map this tile leads to and loads the current scene again.</summary>
    public void NextMap()
    {
        var parts = value.Split('/');
        if (parts.Length < 3 || !int.TryParse(parts[1], out _) || !int.TryParse(parts[2], out _))
        {
            Log.Warn("A map tile names no map: " + value);
            return;
        }
        var scenes = GameObject.World!.Scenes;
        scenes.LoadScene(scenes.ActiveScene.Name);
    }
}
