using Kelpo.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Kelpo.Engine.MonoGame.Input;

/// <summary>
/// The mouse (or the first touch, while a finger is down) as the UI's pointer and Escape as its back
/// key. <see cref="Read"/> takes one snapshot per host update, so every frame of that update sees the same state.
/// </summary>
public sealed class MonoGameInputDevice(GameWindow window) : IInputDevice
{
    /// <summary>Wheel units in one notch.</summary>
    public const float WheelNotch = 120f;

    private readonly GameWindow _window = window ?? throw new ArgumentNullException(nameof(window));
    private int _wheel, _wheelTaken;
    private bool _wheelSeen;

    public System.Numerics.Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool BackKeyDown { get; private set; }

    public (int Width, int Height) WindowSize { get; private set; }

    /// <summary>Reads the devices.</summary>
    public void Read()
    {
        var bounds = _window.ClientBounds;
        WindowSize = (bounds.Width, bounds.Height);
        BackKeyDown = Keyboard.GetState().IsKeyDown(Keys.Escape);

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
        PointerPosition = new System.Numerics.Vector2(mouse.X, mouse.Y);
        PointerDown = mouse.LeftButton == ButtonState.Pressed;
    }

    public float TakeWheelDelta()
    {
        var notches = (_wheel - _wheelTaken) / WheelNotch;
        _wheelTaken = _wheel;
        return notches;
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
