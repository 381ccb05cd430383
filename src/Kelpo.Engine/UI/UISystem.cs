using System.Numerics;
using Kelpo.Engine.Frame;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;

namespace Kelpo.Engine.UI;

/// <summary>
/// The UI's frame work: reads the pointer and the back key at the start of each frame and sends events to
/// the topmost collider, and draws every drawable in order once per frame.
/// Install it as the world's input with <see cref="Install"/>.
/// </summary>
public sealed class UISystem : IFrameInput
{
    /// <summary>Pointer travel in window pixels before a press becomes a drag.</summary>
    public const float DragThresholdPixels = 4f;

    /// <summary>Pointer travel in window pixels beyond which a release is no longer a click.</summary>
    public const float ClickThresholdPixels = 10f;

    private readonly World _world;
    private readonly IInputDevice _device;
    private readonly UITree _tree;
    private readonly List<IPointerHandler> _handlers = new(4);
    private DrawContext? _context;
    private Node? _pressed;
    private Vector2 _pressAt, _lastAt;
    private bool _wasDown, _dragging, _backWasDown, _handlersInUse;

    public UISystem(World world, IInputDevice device, ITextMeasurer measurer)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _device = device ?? throw new ArgumentNullException(nameof(device));
        Measurer = measurer ?? throw new ArgumentNullException(nameof(measurer));
        _tree = new UITree(world);
    }

    /// <summary>Font metrics used to lay out labels.</summary>
    public ITextMeasurer Measurer { get; }

    /// <summary>The camera the UI is seen through; null uses a camera at the origin with the default size.</summary>
    public Camera? Camera { get; set; }

    /// <summary>How the UI area sits in the window now.</summary>
    public ScreenFit Fit
    {
        get
        {
            var (w, h) = _device.WindowSize;
            return new ScreenFit(Math.Max(1, w), Math.Max(1, h));
        }
    }

    /// <summary>True in the frame the back key went down.</summary>
    public bool BackKeyWentDown { get; private set; }

    /// <summary>Takes this frame's back-key press from whatever would read it later in the frame; true when there was one.</summary>
    public bool TakeBackKey()
    {
        var wentDown = BackKeyWentDown;
        BackKeyWentDown = false;
        return wentDown;
    }

    /// <summary>The node where the current press began, while the pointer is down.</summary>
    public Node? PressedNode => _pressed;

    /// <summary>Makes this the world's input.</summary>
    public UISystem Install()
    {
        _world.Input = this;
        return this;
    }

    /// <summary>World space to window pixels through <see cref="Camera"/>.</summary>
    public Matrix3x2 WorldToScreen(ScreenFit fit)
    {
        if (Camera.IsAlive()) return Camera.WorldToScreen(fit);
        var ppw = fit.Scale * ScreenFit.UnitsPerWorldUnit;
        return Matrix3x2.CreateScale(ppw, -ppw) * Matrix3x2.CreateTranslation(fit.Centre);
    }

    /// <summary>The node of the topmost enabled collider under a window pixel, or null.</summary>
    public Node? HitTest(Vector2 pixel)
    {
        var fit = Fit;
        var toScreen = WorldToScreen(fit);
        _tree.Collect(toScreen, fit.Area, colliders: true);
        var entries = _tree.Entries;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (!Contains(e.Clip, pixel)) continue;
            var collider = (BoxCollider)e.Item;
            if (!Matrix3x2.Invert(collider.Node.WorldTransform * toScreen, out var toLocal)) continue;
            var p = Vector2.Transform(pixel, toLocal);
            var r = collider.LocalRect;
            if (p.X >= r.X && p.X <= r.Z && p.Y >= r.Y && p.Y <= r.W) return collider.Node;
        }
        return null;
    }

    /// <summary>Draws the frame through <paramref name="renderer"/>; <paramref name="white"/> fills untextured quads.</summary>
    public void Draw(IRenderer renderer, ITexture white)
    {
        if (_context == null || _context.Renderer != renderer || _context.White != white)
            _context = new DrawContext(renderer, Measurer, white);
        var (w, h) = renderer.WindowSize;
        var fit = new ScreenFit(Math.Max(1, w), Math.Max(1, h));
        _context.WorldToScreen = WorldToScreen(fit);
        _tree.Collect(_context.WorldToScreen, fit.Area, colliders: false);

        renderer.Begin();
        var clip = fit.Area;
        renderer.SetClip(clip);
        var entries = _tree.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Clip.IsEmpty) continue;
            if (e.Clip != clip) renderer.SetClip(clip = e.Clip);
            _context.PanelAlpha = e.Alpha;
            try
            {
                ((Drawable)e.Item).Draw(_context);
            }
            catch (Exception ex)
            {
                _world.ReportError(ex);
            }
        }
        renderer.End();
    }

    void IFrameInput.Poll()
    {
        var backDown = _device.BackKeyDown;
        BackKeyWentDown = backDown && !_backWasDown;
        _backWasDown = backDown;

        var at = _device.PointerPosition;
        var wheel = _device.TakeWheelDelta();
        if (wheel != 0f) SendScroll(HitTest(at), wheel);

        var down = _device.PointerDown;
        if (down && !_wasDown) BeginPress(at);
        else if (down && _pressed != null) MovePress(at);
        else if (!down && _wasDown)
        {
            // The release may come in the frame after the press with no move read between: its travel counts.
            if (_pressed != null) MovePress(at);
            EndPress(at);
        }
        _wasDown = down;
    }

    private void BeginPress(Vector2 at)
    {
        _pressed = HitTest(at);
        _pressAt = _lastAt = at;
        _dragging = false;
        Send(_pressed, static (h, _) => h.OnPointerPress(true), default);
    }

    private void MovePress(Vector2 at)
    {
        if (!_pressed.IsAlive())
        {
            _pressed = null;
            return;
        }
        if (!_dragging)
        {
            if (Vector2.Distance(at, _pressAt) <= DragThresholdPixels) return;
            _dragging = true;
            Send(_pressed, static (h, _) => h.OnPointerDragStart(), default);
        }
        if (at == _lastAt) return;
        var scale = Fit.Scale;
        var delta = new Vector2((at.X - _lastAt.X) / scale, (_lastAt.Y - at.Y) / scale);
        _lastAt = at;
        Send(_pressed, static (h, d) => h.OnPointerDrag(d), delta);
    }

    private void EndPress(Vector2 at)
    {
        var pressed = _pressed;
        _pressed = null;
        if (!pressed.IsAlive()) return;
        if (_dragging) Send(pressed, static (h, _) => h.OnPointerDragEnd(), default);
        Send(pressed, static (h, _) => h.OnPointerPress(false), default);
        if (Vector2.Distance(at, _pressAt) <= ClickThresholdPixels && HitTest(at) == pressed)
            Send(pressed, static (h, _) => h.OnPointerClick(), default);
    }

    private void SendScroll(Node? node, float delta)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var handlers = CollectHandlers(n);
            var taken = false;
            foreach (var h in handlers)
            {
                try
                {
                    taken |= h.OnPointerScroll(delta);
                }
                catch (Exception ex)
                {
                    _world.ReportError(ex);
                }
            }
            Release(handlers);
            if (taken) return;
        }
    }

    private void Send(Node? node, Action<IPointerHandler, Vector2> call, Vector2 arg)
    {
        if (!node.IsAlive()) return;
        var handlers = CollectHandlers(node);
        foreach (var h in handlers)
        {
            try
            {
                call(h, arg);
            }
            catch (Exception ex)
            {
                _world.ReportError(ex);
            }
        }
        Release(handlers);
    }

    /// <summary>The node's handlers, copied first so a handler may add or remove components; reentrant sends get their own list.</summary>
    private List<IPointerHandler> CollectHandlers(Node node)
    {
        var list = _handlersInUse ? new List<IPointerHandler>(4) : _handlers;
        _handlersInUse = true;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerHandler h && !components[i].IsDestroyed) list.Add(h);
        return list;
    }

    private void Release(List<IPointerHandler> list)
    {
        list.Clear();
        if (list == _handlers) _handlersInUse = false;
    }

    private static bool Contains(PixelRect r, Vector2 p) => p.X >= r.X && p.X < r.Right && p.Y >= r.Y && p.Y < r.Bottom;
}
