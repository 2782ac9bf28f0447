using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The hero standing on the centred card, put together from its rig pictures at the lobby's scale and
/// breathing gently. Hidden until the lobby is ready; the lobby moves it onto whichever card is centred.
/// </summary>
public static class LobbyFigure
{
    /// <summary>A rig picture: its name, size in world units, and where its middle sits from the feet (y up).</summary>
    private readonly record struct Part(string Sprite, Vector2 Size, Vector2 Middle);

    // Back to front, as the play scene draws the rig: shadow, back hand, cape, body, head, front hand.
    private static readonly Part[] Parts =
    [
        new("hero/shadow", new(32, 13), new(0, 0)),
        new("hero/hand_l", new(10, 10), new(-12, 14)),
        new("hero/cape", new(30, 22), new(0, 13)),
        new("hero/body", new(26, 32), new(0, 14.5f)),
        new("hero/head", new(34, 34), new(0, 38)),
        new("hero/hand_r", new(10, 10), new(12, 14)),
    ];

    public static GameObject Build(UiPart under)
    {
        float scale = UiStyles.Lobby.FigureScale;
        var figure = under.Box(LobbyUIManager.UnitObject, Vector2.Zero);
        var body = figure.Box(null, Vector2.Zero);
        foreach (var p in Parts)
            body.Picture(null, p.Sprite, p.Size * scale, UiAnchor.At(p.Middle.X * scale, p.Middle.Y * scale));
        var breathe = TweenBuilder.Tween(body.GameObject, playOnAwake: true);
        TweenBuilder.Step(breathe, UITween.TweenType.Scale, body.GameObject, UiStyles.Lobby.BreatheTime, UITween.AnimationType.PingPong)
            .Vectors(Vector3.One, UiStyles.Lobby.BreatheScale);
        figure.GameObject.SetActive(false);
        return figure.GameObject;
    }
}
