namespace Kelpo.Engine.Services;

/// <summary>
/// Gives the system back the memory a finished load left free: the garbage of its reading and the heap pages
/// it emptied. Called once a load is over, where a pause of some milliseconds is not seen.
/// </summary>
public interface IMemoryRelease
{
    void Release();
}
