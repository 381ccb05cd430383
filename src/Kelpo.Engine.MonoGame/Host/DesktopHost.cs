using Kelpo.Engine.Frame;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Kelpo.Engine.MonoGame.Host;

/// <summary>
/// The desktop window around a <see cref="World"/>: steps it at a fixed 60 Hz, turns focus loss and
/// minimising into the application pause, and the close button or Escape into a quit.
/// </summary>
public sealed class DesktopHost : Game
{
    private static readonly Color Backdrop = new(18, 24, 38);
    private readonly World _world;
    private readonly HostOptions _options;
    private readonly FixedStepDriver _driver;
    private readonly GraphicsDeviceManager _graphics;
    private bool _escapeWasDown;
    private int _frames;

    public DesktopHost(World world, HostOptions options)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _options = options ?? throw new ArgumentNullException(nameof(options));
        _driver = new FixedStepDriver(world);
        _graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = true };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        Activated += (_, _) => _world.SetApplicationPaused(false);
        Deactivated += (_, _) => _world.SetApplicationPaused(true);
        Exiting += (_, _) => _world.Quit();
    }

    protected override void Initialize()
    {
        var (width, height) = _options.WindowSize ?? PortraitSizeFor(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode);
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
        base.Initialize();
    }

    protected override void Update(GameTime gameTime)
    {
        var escapeDown = Keyboard.GetState().IsKeyDown(Keys.Escape);
        if (escapeDown && !_escapeWasDown) _world.Quit();
        _escapeWasDown = escapeDown;

        _driver.Advance(gameTime.ElapsedGameTime);
        if (_world.QuitRequested) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Backdrop);
        base.Draw(gameTime);
        _frames++;
        if (_options.QuitAfterFrames is { } limit && _frames >= limit)
        {
            if (_options.ScreenshotPath != null) Screenshot.Save(GraphicsDevice, _options.ScreenshotPath);
            _world.Quit();
            Exit();
        }
    }

    /// <summary>A 9:16 client area about 85% of the display's height.</summary>
    internal static (int Width, int Height) PortraitSizeFor(DisplayMode display)
    {
        var height = Math.Max(480, (int)(display.Height * 0.85f));
        var width = height * 9 / 16;
        if (width > display.Width * 0.9f)
        {
            width = (int)(display.Width * 0.9f);
            height = width * 16 / 9;
        }
        return (width, height);
    }
}
