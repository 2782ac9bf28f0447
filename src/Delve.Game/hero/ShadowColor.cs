using Delve.Engine;

namespace Delve.Game;

/// <summary>A shadow that fades out over cells without ground (gaps, the void beside a bridge) and back over ground.</summary>
[UpdateOrder(UpdateOrders.Followers)]
public sealed class ShadowColor : Component
{
    public SpriteRenderer? shadow;
    public Color originColor;
    public float shadowAlpha;

    protected override void Awake()
    {
        if (shadow is null) return;
        originColor = shadow.Color;
        shadowAlpha = originColor.A;
    }

    protected override void Update()
    {
        var map = TileMapObject.Instance;
        if (shadow is null || map is null || map.grid is null || map.tileMaps.Length <= TileMapObject.WalkLayerIndex) return;
        var cell = map.grid.WorldToCell(Transform.Position);
        float target = map.tileMaps[TileMapObject.WalkLayerIndex].HasTile(cell) ? originColor.A : 0f;
        shadowAlpha += Time.DeltaTime * 15f * (target - shadowAlpha);
        shadow.Color = originColor.WithAlpha(shadowAlpha);
    }
}
