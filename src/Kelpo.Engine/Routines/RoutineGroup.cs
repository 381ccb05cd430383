namespace Kelpo.Engine.Routines;

/// <summary>
/// A tag for routines started with <see cref="Nodes.Behaviour.RunRoutine"/>, which hand out no handle: the routines
/// of one group are stopped together with <see cref="Nodes.Behaviour.StopRoutines"/>.
/// </summary>
public sealed class RoutineGroup;
