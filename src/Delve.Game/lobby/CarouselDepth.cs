using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Gives the carousel depth: the card under the centre stands full size and bright, its neighbours a
/// little smaller and dimmer the further they are, so the chosen chapter reads at a glance while the
/// strip moves under a finger too.
/// </summary>
[UpdateOrder(UpdateOrders.Screens)]
public sealed class CarouselDepth : Component
{
    /// <summary>The strip's viewport: card centres are measured from its middle.</summary>
    public RectLayout? window;
    public List<RectLayout> cards = new();
    /// <summary>Each card's opacity, in card order.</summary>
    public List<CanvasGroup> shades = new();
    /// <summary>How far apart the cards stand, in the strip's units.</summary>
    public float pitch = 1f;
    /// <summary>The size of a card one pitch or more away from the centre.</summary>
    public float sideScale = 0.88f;
    /// <summary>What a card one pitch or more away keeps of its opacity.</summary>
    public float sideAlpha = 0.7f;

    protected override void LateUpdate()
    {
        if (window is null) return;
        float middle = window.Rect.Center.X;
        var toWindow = window.InverseCanvasMatrix;
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            var centre = Vector2.Transform(Vector2.Transform(card.Rect.Center, card.CanvasMatrix), toWindow);
            float away = MathX.Clamp01(MathF.Abs(centre.X - middle) / pitch);
            float scale = 1f + (sideScale - 1f) * away;
            card.Transform.LocalScale = new Vector3(scale, scale, 1f);
            if (i < shades.Count) shades[i].Alpha = 1f + (sideAlpha - 1f) * away;
        }
    }
}
