using Kelpo.Engine.UI;

namespace Kelpo.Bench.Ui;

/// <summary>An idle pointer over a window of a fixed size.</summary>
internal sealed class FixedWindowInput(int width, int height) : IInputDevice
{
    public System.Numerics.Vector2 PointerPosition => new(-1, -1);

    public bool PointerDown => false;

    public float TakeWheelDelta() => 0f;

    public bool BackKeyDown => false;

    public (int Width, int Height) WindowSize => (width, height);
}
