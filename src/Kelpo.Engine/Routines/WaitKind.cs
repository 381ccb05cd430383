namespace Kelpo.Engine.Routines;

/// <summary>What a suspended routine is waiting for.</summary>
internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    Until,
    Elapsed,
    While,
    EndOfFrame,
    Waitable,
}
