namespace Kelpo.Engine.Routines;

/// <summary>Yield to resume at the end of this frame, after late updates.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>A shared instance; the wait carries no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}
