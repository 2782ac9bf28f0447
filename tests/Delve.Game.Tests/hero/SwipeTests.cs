using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class SwipeTests
{
    [Theory]
    [InlineData(0f, -300f, Swipe.Up)]      // screen y runs down
    [InlineData(0f, 300f, Swipe.Down)]
    [InlineData(-300f, 50f, Swipe.Left)]
    [InlineData(300f, 0f, Swipe.Right)]
    [InlineData(150f, 0f, Swipe.None)]     // shorter than 200 pixels
    [InlineData(300f, -300f, Swipe.Right)] // diagonal: the previous result stays
    public void A_swipe_of_the_first_finger_names_its_direction(float dx, float dy, Swipe expected)
    {
        using var w = new GameTestWorld();
        new GameObject("Swipe").AddComponent<SwipeManager>();
        var input = w.World.Input;
        var start = new Vector2(270f, 480f);
        SwipeManager.swipeDirection = Swipe.Right;   // as left by an earlier swipe

        input.PointerDown(0, start);
        w.Step();
        input.PointerUp(0, start + new Vector2(dx, dy));
        w.Step();
        Assert.Equal(expected, SwipeManager.swipeDirection);

        w.Step(2);   // no finger on the screen
        Assert.Equal(Swipe.None, SwipeManager.swipeDirection);
    }
}
