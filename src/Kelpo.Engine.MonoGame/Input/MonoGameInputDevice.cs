using System.Runtime.InteropServices;
using Kelpo.Engine.MonoGame.Native;
using Kelpo.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Kelpo.Engine.MonoGame.Input;

/// <summary>
/// The mouse (or the first touch, while a finger is down) as the UI's pointer and Escape as its back key.
/// <see cref="Read"/> takes one snapshot before each game frame. The left button and Escape are also followed
/// through the window's events, so a press and release that both fall between two frames still give one frame
/// down and the next up.
/// </summary>
public sealed class MonoGameInputDevice : IInputDevice, IDisposable
{
    /// <summary>Wheel units in one notch.</summary>
    public const float WheelNotch = 120f;

    private readonly GameWindow _window;
    private readonly ButtonEventQueue _button = new(), _backKey = new();
    private readonly Sdl.EventFilter _watch;
    private readonly bool _watching;
    private int _wheel, _wheelTaken;
    private bool _wheelSeen;

    public MonoGameInputDevice(GameWindow window)
    {
        _window = window ?? throw new ArgumentNullException(nameof(window));
        _watch = OnEvent;
        _watching = Sdl.AddEventWatch(_watch);
    }

    public System.Numerics.Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool BackKeyDown { get; private set; }

    public (int Width, int Height) WindowSize { get; private set; }

    /// <summary>Reads the devices.</summary>
    public void Read()
    {
        var bounds = _window.ClientBounds;
        WindowSize = (bounds.Width, bounds.Height);
        BackKeyDown = _backKey.Next(Keyboard.GetState().IsKeyDown(Keys.Escape)).Down;

        var mouse = Mouse.GetState(_window);
        _wheel = mouse.ScrollWheelValue;
        if (!_wheelSeen)
        {
            _wheelTaken = _wheel;
            _wheelSeen = true;
        }

        if (FirstTouch() is { } touch)
        {
            PointerPosition = new System.Numerics.Vector2(touch.X, touch.Y);
            PointerDown = true;
            return;
        }
        var (down, at) = _button.Next(mouse.LeftButton == ButtonState.Pressed);
        PointerPosition = at ?? new System.Numerics.Vector2(mouse.X, mouse.Y);
        PointerDown = down;
    }

    public float TakeWheelDelta()
    {
        var notches = (_wheel - _wheelTaken) / WheelNotch;
        _wheelTaken = _wheel;
        return notches;
    }

    public void Dispose()
    {
        if (_watching) Sdl.DelEventWatch(_watch);
    }

    // Runs as SDL queues each event; offsets are those of SDL 2's mouse-button and keyboard events.
    private int OnEvent(IntPtr userData, IntPtr e)
    {
        var type = (uint)Marshal.ReadInt32(e, 0);
        if (type is Sdl.MouseButtonDown or Sdl.MouseButtonUp
            && (uint)Marshal.ReadInt32(e, 12) != Sdl.TouchMouseId && Marshal.ReadByte(e, 16) == Sdl.LeftButton)
            _button.Record(type == Sdl.MouseButtonDown, new System.Numerics.Vector2(Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24)));
        else if (type is Sdl.KeyDown or Sdl.KeyUp && Marshal.ReadInt32(e, 20) == Sdl.EscapeKeycode)
            _backKey.Record(type == Sdl.KeyDown, default);
        return 1;
    }

    private static Vector2? FirstTouch()
    {
        var touches = TouchPanel.GetState();
        foreach (var touch in touches)
            if (touch.State is TouchLocationState.Pressed or TouchLocationState.Moved)
                return touch.Position;
        return null;
    }
}
