namespace Kelpo.Engine.Nodes;

/// <summary>Tests for references that may point at destroyed objects.</summary>
public static class Liveness
{
    /// <summary>True when the component is neither null nor destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Component? component) =>
        component is { IsDestroyed: false };

    /// <summary>True when the node is neither null nor destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Node? node) =>
        node is { IsDestroyed: false };
}
