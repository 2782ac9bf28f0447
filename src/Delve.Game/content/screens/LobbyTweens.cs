using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>The lobby's show-and-hide tweens: played forwards they bring a part in, backwards they take it away.</summary>
public static class LobbyTweens
{
    /// <summary>Slides a part from <paramref name="hidden"/> to <paramref name="shown"/> (its anchored offsets) and fades it in.</summary>
    public static UITween Slide(UiPart part, string name, Vector2 hidden, Vector2 shown)
    {
        var go = part.GameObject;
        go.AddComponent<CanvasGroup>();
        var tween = TweenBuilder.Tween(go, UiStyles.Lobby.SlideTime, UITween.LifeType.DeActiveAfterReverse);
        TweenBuilder.Step(tween, UITween.TweenType.Rect_Position, go, UiStyles.Lobby.SlideTime)
            .Vectors(new Vector3(hidden, 0), new Vector3(shown, 0));
        TweenBuilder.Step(tween, UITween.TweenType.Alpha_CanvasGroup, go, UiStyles.Lobby.SlideTime).Alphas(0f, 1f);
        part.Bind(name, tween);
        go.SetActive(false);
        return tween;
    }

    /// <summary>Fades a part in forwards and out backwards; <paramref name="shown"/> parts start visible.</summary>
    public static UITween Fade(UiPart part, string name, float time, bool shown = false, UITween.LifeType life = UITween.LifeType.DeActiveAfterReverse)
    {
        var go = part.GameObject;
        go.AddComponent<CanvasGroup>();
        var tween = TweenBuilder.Tween(go, time, life, playOnAwake: shown);
        TweenBuilder.Step(tween, UITween.TweenType.Alpha_CanvasGroup, go, time).Alphas(0f, 1f);
        part.Bind(name, tween);
        if (!shown) go.SetActive(false);
        return tween;
    }
}
