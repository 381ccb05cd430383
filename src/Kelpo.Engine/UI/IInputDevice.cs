using System.Numerics;

namespace Kelpo.Engine.UI;

/// <summary>The raw pointer and keys, read once per frame (a mouse, or the first touch).</summary>
public interface IInputDevice
{
    /// <summary>Pointer position in window pixels (origin top-left, y down).</summary>
    Vector2 PointerPosition { get; }

    /// <summary>True while the primary button or a touch is down.</summary>
    bool PointerDown { get; }

    /// <summary>Wheel notches turned since the last read, positive away from the user.</summary>
    float TakeWheelDelta();

    /// <summary>True while the back key (Escape) is held.</summary>
    bool BackKeyDown { get; }

    /// <summary>The window's client size in pixels.</summary>
    (int Width, int Height) WindowSize { get; }
}
