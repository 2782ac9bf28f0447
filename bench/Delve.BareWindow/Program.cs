/*
 * Measures launch to first present: the game loop calls Draw and then EndDraw, whose base call
 * presents the back buffer, and the clock is read right after that.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// Opens a window like the game's, presents one cleared frame, prints the time since the process
// started and exits.
using var game = new BareWindow();
game.Run();

internal sealed class BareWindow : Game
{
    private bool presented;

    public BareWindow()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        // Exit only asks the loop to stop, so another frame may still end; the flag keeps the time
        // from being printed twice.
        if (presented) return;
        presented = true;
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine($"first frame presented {ms:0} ms");
        Exit();
    }
}
