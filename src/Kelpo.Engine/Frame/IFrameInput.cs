namespace Kelpo.Engine.Frame;

/// <summary>Input that is read once at the start of every frame, before any hook runs.</summary>
public interface IFrameInput
{
    /// <summary>Reads the devices and dispatches this frame's pointer and key events.</summary>
    void Poll();
}
