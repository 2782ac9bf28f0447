using Delve.Engine;

namespace Delve.Game;

/// <summary>The lobby's backdrop takes on the colour of the centred chapter, easing over as the cards turn.</summary>
[UpdateOrder(UpdateOrders.Screens)]
public sealed class ChapterBackdrop : Component
{
    public LobbyUIManager? lobby;
    public Image? backdrop;
    /// <summary>One tint per card, in card order.</summary>
    public List<Color> tints = new();
    /// <summary>Share of the way to the new colour covered per second.</summary>
    public float rate = 3f;

    protected override void Update()
    {
        if (lobby is null || backdrop is null || tints.Count == 0) return;
        var target = tints[Math.Clamp(lobby.selectIndex, 0, tints.Count - 1)];
        float t = MathX.Clamp01(rate * GameObject.World!.Time.UnscaledDeltaTime);
        var c = backdrop.Color;
        backdrop.Color = new Color(c.R + (target.R - c.R) * t, c.G + (target.G - c.G) * t, c.B + (target.B - c.B) * t, 1f);
    }
}
