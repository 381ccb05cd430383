using Kelpo.Engine.Frame;
using Kelpo.Engine.MonoGame.Input;
using Kelpo.Engine.MonoGame.Native;
using Kelpo.Engine.MonoGame.Rendering;
using Kelpo.Engine.MonoGame.Resources;
using Kelpo.Engine.MonoGame.Text;
using Kelpo.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kelpo.Engine.MonoGame.Host;

/// <summary>
/// The desktop window around a <see cref="World"/>: steps it at a fixed 60 Hz, draws its UI letterboxed
/// into a resizable window, turns focus loss and minimising into the application pause, and the close
/// button into a quit. Escape is only the UI's back key (<see cref="UISystem.BackKeyWentDown"/>).
/// The window wakes at most at the display's refresh rate (60 Hz when it cannot tell) and draws only after a
/// game step, so a driver without vsync (Xvfb, some software GL) does not draw hundreds of identical frames.
/// </summary>
public sealed class DesktopHost : Game
{
    private readonly World _world;
    private readonly HostOptions _options;
    private readonly FixedStepDriver _driver;
    private readonly GraphicsDeviceManager _graphics;
    private readonly MonoGameInputDevice _input;
    // Bound once: a method group passed each frame would be a new delegate each frame.
    private readonly Action _readInput;
    private FontLibrary? _fonts;
    private MonoGameRenderer? _renderer;
    private UISystem? _ui;
    private bool _resizing;
    private int _frames;

    /// <exception cref="NoDisplayException">There is no display to show the window on.</exception>
    public DesktopHost(World world, HostOptions options)
    {
        NoDisplayException.ThrowIfWindowIsInvisible();
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _options = options ?? throw new ArgumentNullException(nameof(options));
        _driver = new FixedStepDriver(world);
        // The UI draws in painter's order: the back buffer needs no depth or stencil planes.
        _graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = true, PreferredDepthStencilFormat = DepthFormat.None };
        _input = new MonoGameInputDevice(Window);
        _readInput = _input.Read;
        IsFixedTimeStep = options.CapFrameRate;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        Window.ClientSizeChanged += (_, _) => FollowClientSize();
        Exiting += (_, _) => _world.Quit();
    }

    /// <summary>Raised once the device, the fonts and the UI exist, before the first frame.</summary>
    public event Action<DesktopHost>? Started;

    /// <summary>The world this window runs.</summary>
    public World World => _world;

    /// <summary>The UI: pointer input and drawing. Exists from <see cref="Started"/> on.</summary>
    public UISystem UI => _ui ?? throw NotStarted();

    /// <summary>The renderer the UI draws through. Exists from <see cref="Started"/> on.</summary>
    public MonoGameRenderer Renderer => _renderer ?? throw NotStarted();

    /// <summary>The game's fonts. Exist from <see cref="Started"/> on.</summary>
    public FontLibrary Fonts => _fonts ?? throw NotStarted();

    /// <summary>The pointer and keys as last read.</summary>
    public MonoGameInputDevice Input => _input;

    protected override void Initialize()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var (width, height) = _options.WindowSize is { } asked
            ? (Math.Min(asked.Width, display.Width), Math.Min(asked.Height, display.Height))
            : PortraitSizeFor(display);
        TargetElapsedTime = FrameIntervalFor(Sdl.RefreshRate(Window.Handle));
        // After a stall the window catches up no more than the driver would in one call.
        MaxElapsedTime = TimeSpan.FromSeconds(_driver.StepSeconds * _driver.MaxStepsPerAdvance);
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
        base.Initialize();
    }

    protected override void LoadContent()
    {
        MonoGameResourceLoaders.Register(_world.Resources, GraphicsDevice, _world.Log);
        _fonts = FontLibrary.Load(_world.Resources, _world.Log);
        _renderer = new MonoGameRenderer(GraphicsDevice, _fonts);
        _ui = new UISystem(_world, _input, new FontStashMeasurer(_fonts)).Install();
        Started?.Invoke(this);
    }

    protected override void UnloadContent()
    {
        _input.Dispose();
        _renderer?.Dispose();
        _fonts?.Dispose();
        _renderer = null;
        _fonts = null;
    }

    protected override void Update(GameTime gameTime)
    {
        var bounds = Window.ClientBounds;
        _world.SetApplicationPaused(!IsActive || bounds.Width == 0 || bounds.Height == 0);

        var steps = _driver.Advance(gameTime.ElapsedGameTime, _readInput);
        if (_world.QuitRequested) Exit();
        // Nothing changed since the last picture.
        if (steps == 0 && _options.CapFrameRate) SuppressDraw();
        base.Update(gameTime);
    }

    /// <summary>
    /// Whether the frame being drawn is at least the <paramref name="frames"/>-th drawn and comes after as many game
    /// frames, so a count ends no earlier in the game however fast the window draws.
    /// </summary>
    public bool HasReached(int frames) => _frames >= frames && _world.Time.FrameCount >= frames;

    protected override void Draw(GameTime gameTime)
    {
        _frames++;
        if (_ui != null && _renderer != null) _ui.Draw(_renderer, _renderer.White);
        base.Draw(gameTime);
        if (_options.QuitAfterFrames is { } limit && HasReached(limit))
        {
            if (_options.ScreenshotPath != null) Screenshot.Save(GraphicsDevice, _options.ScreenshotPath);
            _world.Quit();
            Exit();
        }
    }

    /// <summary>The shortest time between two wake-ups: one refresh of the display, or 1/60 s when unknown.</summary>
    internal static TimeSpan FrameIntervalFor(int refreshHz) =>
        TimeSpan.FromTicks(TimeSpan.TicksPerSecond / (refreshHz > 0 ? refreshHz : 60));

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

    /// <summary>Keeps the back buffer the size of the window's client area after the user resizes it.</summary>
    private void FollowClientSize()
    {
        var bounds = Window.ClientBounds;
        if (_resizing || bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight) return;
        _resizing = true;
        try
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
        }
        finally
        {
            _resizing = false;
        }
    }

    private static InvalidOperationException NotStarted() =>
        new("The window has not loaded its content yet; use the Started event.");
}
