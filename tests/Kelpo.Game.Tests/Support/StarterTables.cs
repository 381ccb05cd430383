using Kelpo.Engine.Resources;

namespace Kelpo.Game.Tests.Support;

/// <summary>
/// The tests' own starter stages (tests/Kelpo.TestSupport/StarterContent), packed into starter/Table/ of the
/// output: resource roots that find them before the shipped tables and the shipped art after them.
/// </summary>
public static class StarterTables
{
    public static IReadOnlyList<string> Roots() => [Path.Combine(AppContext.BaseDirectory, "starter"), .. ResourceStore.DefaultRoots()];
}
