namespace Delve.Game;

public sealed partial class UITween
{
    /// <summary>Which property of which element a step animates.</summary>
    public enum TweenType
    {
        Position = 0,
        Scale = 1,
        Rotate = 2,
        Color_Image = 3,
        Color_Sprite = 4,
        Color_Text = 5,
        Alpha_CanvasGroup = 6,
        Rect_Position = 7,
    }

    /// <summary>How a step repeats.</summary>
    public enum AnimationType
    {
        Once = 0,
        Loop = 1,
        PingPong = 2,
    }

    /// <summary>What happens to the tween when its clock leaves [0, life].</summary>
    public enum LifeType
    {
        None = 0,
        Destoryed = 1,
        DeActive = 2,
        DeActiveAfterReverse = 3,
    }
}
