namespace Kelpo.Engine.Services;

/// <summary>
/// Gives the system back the memory a finished load left free: the garbage of its reading and the heap pages
/// it emptied. Called once a load is over, where a pause of some milliseconds is not seen.
/// </summary>
public interface IMemoryRelease
{
    void Release();
}

/// <summary>Keeps everything: the headless default, where no window shows a pause and no memory is measured.</summary>
public sealed class KeepMemory : IMemoryRelease
{
    public void Release()
    {
    }
}
