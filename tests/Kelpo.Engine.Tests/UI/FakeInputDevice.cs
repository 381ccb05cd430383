using System.Numerics;
using Kelpo.Engine.UI;

namespace Kelpo.Engine.Tests.UI;

/// <summary>A pointer, wheel, back key and window size that tests set by hand.</summary>
internal sealed class FakeInputDevice : IInputDevice
{
    public Vector2 PointerPosition { get; set; }
    public bool PointerDown { get; set; }
    public float Wheel { get; set; }
    public bool BackKeyDown { get; set; }
    public (int Width, int Height) WindowSize { get; set; } = (720, 1280);

    public float TakeWheelDelta()
    {
        var wheel = Wheel;
        Wheel = 0f;
        return wheel;
    }
}
