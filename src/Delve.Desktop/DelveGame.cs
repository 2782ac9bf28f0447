using Delve.Engine;
using Delve.Game;
using Delve.Game.Content;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Delve.Desktop;

/// <summary>
/// The window: steps the engine's world once per frame, feeds it input, draws its scene into a
/// 9:16 letterbox, and optionally writes a screenshot after a number of frames and exits.
/// </summary>
internal sealed class DelveGame : Microsoft.Xna.Framework.Game
{
    private readonly HostOptions options;
    private readonly WorldLoader loader;
    private readonly GraphicsDeviceManager graphics;
    private readonly InputBridge input = new();
    private World world = null!;
    private SceneDrawer drawer = null!;
    private RenderTarget2D? frameTarget;
    private bool f11Held;
    private int framesRun;
    private int appliedFrameRate;
    private bool firstFramePresented;
    private Rectangle windowedBounds;
    private readonly FrameStats stats = new();
    private readonly AllocationStats allocations = new();
    private readonly StartupReport startup = new();

    public DelveGame(HostOptions options, WorldLoader loader)
    {
        this.options = options;
        this.loader = loader;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.AllowUserResizing = true;
        Window.Title = "Delve";
        IsMouseVisible = true;
        IsFixedTimeStep = false;
    }

    public string? ScreenshotError { get; private set; }

    /// <summary>The bot's play when the run was started with --autoplay; the window closes when it ends.</summary>
    public AutoplayRun? Autoplay { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        startup.Mark("window");
        // The world was built beside the window; from here on it runs on this thread.
        var built = loader.Take();
        world = built.World;
        Autoplay = built.Autoplay;
        startup.Mark("world built");
        startup.Note(FormattableString.Invariant($"the world was ready on its own thread at {built.ReadyAt:0} ms"));
        world.Input.Dpi = DisplayInfo.Dpi();
        RestorePlacement();
        drawer = new SceneDrawer(GraphicsDevice, world, built.Art, built.Fonts, options.StartChapter);
        startup.Mark("textures");
        Window.ClientSizeChanged += OnResize;
        if (options.PreviewChapter is { } chapter)
        {
            ScreenshotError = drawer.WritePreviews(chapter, options.Seed ?? 1, options.PreviewCount, options.PreviewDir);
            Exit();
            return;
        }
        if (built.StartError is { } error) ShowStartError(error);
        ApplyFrameRate();
    }

    /// <summary>Set when a shipped table is broken: the window shows the error instead of the game.</summary>
    public ShippedTableException? StartError { get; private set; }

    private void ShowStartError(ShippedTableException error)
    {
        StartError = error;
        Console.Error.WriteLine(error.Message);
        StartErrorScene.Open(world, error);
    }

    private void OnResize(object? sender, EventArgs e)
    {
        // Follow the window so the letterbox stays sharp; ignore the transient zero sizes of a minimise.
        var b = Window.ClientBounds;
        if (b.Width < 90 || b.Height < 160 || graphics.IsFullScreen) return;
        if (b.Width == graphics.PreferredBackBufferWidth && b.Height == graphics.PreferredBackBufferHeight) return;
        graphics.PreferredBackBufferWidth = b.Width;
        graphics.PreferredBackBufferHeight = b.Height;
        graphics.ApplyChanges();
    }

    private void ApplyFrameRate()
    {
        int target = appliedFrameRate = world.Time.TargetFrameRate;
        // Screenshot runs step once per drawn frame: catch-up steps would make the picture depend on the machine.
        if (target > 0 && options.Frames is null)
        {
            IsFixedTimeStep = true;
            TargetElapsedTime = TimeSpan.FromSeconds(1.0 / target);
        }
        else IsFixedTimeStep = false;
    }

    protected override void Update(GameTime gameTime)
    {
        if (options.PreviewChapter is not null) return;
        world.MakeCurrent();
        stats.BeginFrame();
        allocations.NextFrame(world, drawer.TileRebuilds);
        long mark = AllocationStats.Mark();
        var box = CurrentLetterbox();
        try { input.Poll(world.Input, box, IsActive); }
        catch (Exception e) { world.Faults.Report("reading input", e); }
        // Developer walks: the stick held right, or the bridge autopilot walking the chain as a player would.
        if (options.Walk) world.Input.SetGamepadStick(System.Numerics.Vector2.UnitX);
        else if (options.AutoWalk) world.Input.SetGamepadStick(BridgeAutopilot.Steer());
        // The bot plays in the player's place: its stick and presses go in after the devices'.
        try { Autoplay?.BeforeStep(); }
        catch (Exception e) { world.Faults.Report("autoplay", e); }
        ToggleFullscreenOnF11();
        allocations.Add(FramePhase.Input, mark);
        mark = AllocationStats.Mark();

        // Screenshot runs step a fixed frame time so the picture is the same on every machine.
        float dt = options.Frames is not null ? 1f / 60f : (float)gameTime.ElapsedGameTime.TotalSeconds;
        // Callbacks that throw are caught inside the step; this only guards against a fault of the engine itself.
        try { world.Step(dt); }
        catch (Exception e) { world.Faults.Report("stepping the frame", e); }
        if (Autoplay is { } run)
        {
            try { run.AfterStep(); }
            catch (Exception e) { world.Faults.Report("autoplay", e); }
            if (run.Over) Exit();
        }
        allocations.Add(FramePhase.Step, mark);
        if (world.Time.TargetFrameRate != appliedFrameRate) ApplyFrameRate();
        // The first screen waited only for its own pictures; the chosen chapter's page goes up in a quiet frame.
        if (firstFramePresented) drawer.UploadOneWaitingPicture();
        // The player said yes to quitting.
        if (world.QuitRequested) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (options.PreviewChapter is not null) return;
        long mark = AllocationStats.Mark();
        if (!firstFramePresented) startup.Mark("first step");
        var box = CurrentLetterbox();
        EnsureFrameTarget(box);
        GraphicsDevice.SetRenderTarget(frameTarget);
        drawer.Draw(box.Width, box.Height);
        GraphicsDevice.SetRenderTarget(null);

        GraphicsDevice.Clear(XnaColor.Black);
        drawer.Blit(frameTarget!, new Rectangle(box.X, box.Y, box.Width, box.Height));
        allocations.Add(FramePhase.Draw, mark);

        stats.EndFrame(drawer.LastDrawCalls, GraphicsDevice.Metrics.TextureCount);
        framesRun++;
        if (options.Frames is { } n && framesRun >= n)
        {
            if (options.ScreenshotPath is { } path) ScreenshotError = Screenshot.Save(frameTarget!, path);
            if (options.Stats)
            {
                Console.WriteLine(stats.Summary(world.Faults.Count));
                Console.WriteLine(drawer.TextureReport());
                Console.WriteLine(allocations.Summary());
            }
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (framesRun == 1 && !firstFramePresented)
        {
            firstFramePresented = true;
            startup.Mark("first frame presented");
        }
        if (options.Stats && options.Frames is { } n && framesRun == n) Console.WriteLine(startup.Summary());
    }

    private Letterbox CurrentLetterbox()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void EnsureFrameTarget(Letterbox box)
    {
        if (frameTarget is not null && frameTarget.Width == box.Width && frameTarget.Height == box.Height) return;
        frameTarget?.Dispose();
        frameTarget = new RenderTarget2D(GraphicsDevice, box.Width, box.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
    }

    private void ToggleFullscreenOnF11()
    {
        bool down = Keyboard.GetState().IsKeyDown(Keys.F11);
        if (down && !f11Held) SetFullScreen(!graphics.IsFullScreen);
        f11Held = down;
    }

    private void SetFullScreen(bool on)
    {
        if (on == graphics.IsFullScreen) return;
        if (on)
        {
            windowedBounds = WindowBounds();
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
        }
        else
        {
            graphics.PreferredBackBufferWidth = Math.Max(windowedBounds.Width, 270);
            graphics.PreferredBackBufferHeight = Math.Max(windowedBounds.Height, 480);
        }
        graphics.IsFullScreen = on;
        graphics.ApplyChanges();
        if (!on) Window.Position = windowedBounds.Location;
    }

    private Rectangle WindowBounds() => new(Window.Position, Window.ClientBounds.Size);

    /// <summary>Timed and picture runs keep the window they were given; a --size of this run wins too.</summary>
    private bool RemembersPlacement => options.Frames is null && options.PreviewChapter is null;

    /// <summary>Opens the window where the player left it, fitted onto this display.</summary>
    private void RestorePlacement()
    {
        windowedBounds = WindowBounds();
        if (!RemembersPlacement || options.SizeGiven || WindowPlacement.Read(world.Preferences) is not { } stored) return;
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var p = stored.FittedTo(mode.Width, mode.Height);
        windowedBounds = new Rectangle(p.X, p.Y, p.Width, p.Height);
        graphics.PreferredBackBufferWidth = p.Width;
        graphics.PreferredBackBufferHeight = p.Height;
        graphics.ApplyChanges();
        Window.Position = new Point(p.X, p.Y);
        if (p.FullScreen) SetFullScreen(true);
        Log.Info($"Window: as last closed, {p.Width}x{p.Height} at {p.X},{p.Y}{(p.FullScreen ? ", full screen" : "")}");
    }

    /// <summary>Remembers the window for the next start: its windowed place, and whether it was full screen.</summary>
    private void StorePlacement()
    {
        if (!RemembersPlacement || world is null) return;
        var b = graphics.IsFullScreen ? windowedBounds : WindowBounds();
        if (b.Width < WindowPlacement.MinWidth || b.Height < WindowPlacement.MinHeight) return;   // minimised
        new WindowPlacement(b.X, b.Y, b.Width, b.Height, graphics.IsFullScreen).Write(world.Preferences);
    }

    protected override void UnloadContent()
    {
        frameTarget?.Dispose();
        drawer?.Dispose();
        world?.Faults.Flush();
        StorePlacement();
        PlayerStore.Close(world);
        world?.Dispose();
        base.UnloadContent();
    }
}
