namespace Kelpo.Engine.Services;

/// <summary>Keeps everything: the headless default, where no window shows a pause and no memory is measured.</summary>
public sealed class KeepMemory : IMemoryRelease
{
    public void Release()
    {
    }
}
