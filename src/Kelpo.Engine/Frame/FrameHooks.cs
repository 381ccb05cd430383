using System.Collections.Concurrent;
using System.Reflection;
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Frame;

/// <summary>The per-frame hooks a behaviour type overrides: the frame calls only those, skipping the empty ones.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
}

internal static class FrameHookOverrides
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> ByType = new();

    /// <summary>The hooks <paramref name="type"/>, or a type it derives from, overrides.</summary>
    public static FrameHooks Of(Type type) => ByType.GetOrAdd(type, static t =>
        (Overrides(t, "Update") ? FrameHooks.Update : FrameHooks.None) | (Overrides(t, "LateUpdate") ? FrameHooks.LateUpdate : FrameHooks.None));

    private static bool Overrides(Type type, string hook)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
            if (t.GetMethod(hook, declared, Type.EmptyTypes) is { IsVirtual: true } method && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                return true;
        return false;
    }
}
