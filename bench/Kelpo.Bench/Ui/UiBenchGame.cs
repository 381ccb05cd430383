using System.Diagnostics;
using Kelpo.Engine;
using Kelpo.Engine.MonoGame.Rendering;
using Kelpo.Engine.MonoGame.Resources;
using Kelpo.Engine.MonoGame.Text;
using Kelpo.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kelpo.Bench.Ui;

/// <summary>
/// A window that steps the world and draws the bench scene as fast as it can, timing each frame's
/// <see cref="UISystem.Draw"/> (the walk of the tree, layout, batching and the draw calls handed to GL)
/// and counting what it allocates, after a warm-up.
/// </summary>
internal sealed class UiBenchGame : Microsoft.Xna.Framework.Game
{
    private readonly World _world;
    private readonly int _warmUp;
    private readonly GraphicsDeviceManager _graphics;
    private FontLibrary? _fonts;
    private MonoGameRenderer? _renderer;
    private UISystem? _ui;
    private int _frame;

    public UiBenchGame(World world, int width, int height, int warmUp, int frames)
    {
        _world = world;
        _warmUp = warmUp;
        DrawMilliseconds = new double[frames];
        DriverMilliseconds = new double[frames];
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        Window.Title = "Kelpo UI bench";
    }

    /// <summary>Time in <see cref="UISystem.Draw"/> for each measured frame.</summary>
    public double[] DrawMilliseconds { get; }

    /// <summary>The part of <see cref="DrawMilliseconds"/> spent inside GL's draw calls.</summary>
    public double[] DriverMilliseconds { get; }

    /// <summary>Bytes allocated on this thread inside <see cref="UISystem.Draw"/> over all measured frames.</summary>
    public long DrawAllocatedBytes { get; private set; }

    /// <summary>Bytes allocated by the world's steps over all measured frames.</summary>
    public long StepAllocatedBytes { get; private set; }

    /// <summary>The last frame's quads and draw calls.</summary>
    public (int Quads, int DrawCalls) LastFrame { get; private set; }

    /// <summary>The back buffer's size as drawn.</summary>
    public (int Width, int Height) WindowSize => _renderer?.WindowSize ?? (0, 0);

    protected override void LoadContent()
    {
        MonoGameResourceLoaders.Register(_world.Resources, GraphicsDevice);
        _fonts = FontLibrary.Load(_world.Resources, _world.Log);
        _renderer = new MonoGameRenderer(GraphicsDevice, _fonts);
        var (w, h) = _renderer.WindowSize;
        _ui = new UISystem(_world, new FixedWindowInput(w, h), new FontStashMeasurer(_fonts)).Install();
        UiBenchScene.Build(_world, GraphicsDevice);
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _fonts?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        var measured = _frame - _warmUp;
        var before = GC.GetAllocatedBytesForCurrentThread();
        _world.Step(1f / 60f);
        if (measured >= 0) StepAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var measured = _frame - _warmUp;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        _ui!.Draw(_renderer!, _renderer!.White);
        var elapsed = Stopwatch.GetElapsedTime(start);
        if (measured >= 0)
        {
            DrawAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            DrawMilliseconds[measured] = elapsed.TotalMilliseconds;
            DriverMilliseconds[measured] = _renderer.DriverTime.TotalMilliseconds;
        }
        LastFrame = (_renderer.Quads, _renderer.DrawCalls);
        base.Draw(gameTime);
        if (++_frame >= _warmUp + DrawMilliseconds.Length) Exit();
    }
}
