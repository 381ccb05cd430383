using System.Numerics;
using Kelpo.Engine.UI;

namespace Kelpo.Game.Tests.UI;

/// <summary>A pointer, back key and window that tests set by hand.</summary>
internal sealed class FakeInput : IInputDevice
{
    public Vector2 PointerPosition { get; set; }
    public bool PointerDown { get; set; }
    public bool BackKeyDown { get; set; }
    public (int Width, int Height) WindowSize { get; set; } = (720, 1280);

    public float TakeWheelDelta() => 0f;
}
