using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public enum Swipe
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
}

/// <summary>Tells the direction of the last swipe of the first finger; a diagonal swipe keeps the result it had.</summary>
[UpdateOrder(UpdateOrders.Input)]
public sealed class SwipeManager : Component
{
    public float minSwipeLength = 200f;
    public Vector2 firstPressPos;
    public Vector2 secondPressPos;
    public Vector2 currentSwipe;

    /// <summary>The running world's last swipe.</summary>
    private sealed class LastSwipe
    {
        public Swipe direction;
    }

    public static Swipe swipeDirection
    {
        get => WorldServices.State<LastSwipe>().direction;
        set => WorldServices.State<LastSwipe>().direction = value;
    }

    protected override void Update()
    {
        if (Input.TouchCount == 0)
        {
            swipeDirection = Swipe.None;
            return;
        }
        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began) firstPressPos = touch.Position;
        if (touch.Phase != TouchPhase.Ended) return;

        secondPressPos = touch.Position;
        // Screen pixels run downwards; a swipe up is a positive y here.
        currentSwipe = new Vector2(secondPressPos.X - firstPressPos.X, firstPressPos.Y - secondPressPos.Y);
        if (currentSwipe.Length() < minSwipeLength)
        {
            swipeDirection = Swipe.None;
            return;
        }
        var d = Vector2.Normalize(currentSwipe);
        bool level = d.Y > -0.5f && d.Y < 0.5f, upright = d.X > -0.5f && d.X < 0.5f;
        if (d.Y > 0f && upright) swipeDirection = Swipe.Up;
        else if (d.Y < 0f && upright) swipeDirection = Swipe.Down;
        else if (d.X < 0f && level) swipeDirection = Swipe.Left;
        else if (d.X > 0f && level) swipeDirection = Swipe.Right;
    }
}
