using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Tests.Support;

/// <summary>A behaviour that only hosts routines started by a test.</summary>
internal sealed class RoutineHost : Behaviour
{
    public List<string> Journal { get; } = new();

    protected override void LateUpdate() => Journal.Add("late");
}
