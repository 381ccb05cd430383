using System.Reflection;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Nodes;

/// <summary>
/// Calls parameterless methods of behaviours by name: bound once to a delegate, or after a delay of game time.
/// Delayed calls are kept on the behaviour's node; destroying the node or the behaviour drops them, and
/// <see cref="CancelInvoke"/> cancels them. The component is added to the node by <see cref="Invoke"/>.
/// </summary>
public sealed class NamedInvoker : Component
{
    private readonly List<(Behaviour Target, string Method, Tween Call)> _pending = new();

    private NamedInvoker() { }

    /// <summary>
    /// A delegate to the public or non-public parameterless instance method <paramref name="methodName"/> of
    /// <paramref name="target"/> (declared on its type or a base type) that returns nothing.
    /// </summary>
    /// <exception cref="ArgumentException">There is no such method.</exception>
    public static Action Bind(Behaviour target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = target.GetType(); type != null; type = type.BaseType)
        {
            var method = type.GetMethod(methodName, flags, Type.EmptyTypes);
            if (method != null && method.ReturnType == typeof(void)) return method.CreateDelegate<Action>(target);
        }
        throw new ArgumentException($"{target.GetType().Name} has no parameterless void method named \"{methodName}\".", nameof(methodName));
    }

    /// <summary>Calls the method named <paramref name="methodName"/> on <paramref name="target"/> after
    /// <paramref name="delaySeconds"/> of game time, unless the behaviour or its node is destroyed first.</summary>
    /// <exception cref="ArgumentException">There is no such method.</exception>
    public static Tween Invoke(Behaviour target, string methodName, float delaySeconds)
    {
        var call = Bind(target, methodName);
        var node = target.Node;
        var invoker = node.GetComponent<NamedInvoker>() ?? node.AddComponent(new NamedInvoker());
        invoker.Prune();
        var tween = target.World.Tweens.DelayedCall(delaySeconds, () =>
        {
            if (target.IsAlive()) call();
        }, node);
        invoker._pending.Add((target, methodName, tween));
        return tween;
    }

    /// <summary>Cancels the pending delayed calls on <paramref name="target"/>: all of them, or those of one method.</summary>
    public static void CancelInvoke(Behaviour target, string? methodName = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var invoker = target.Node.GetComponent<NamedInvoker>();
        if (invoker == null) return;
        var pending = invoker._pending;
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var p = pending[i];
            // Calls that already ran go as well.
            if (p.Call.IsRunning && !Matches(p, target, methodName)) continue;
            p.Call.Kill();
            pending.RemoveAt(i);
        }
    }

    /// <summary>True while a delayed call on <paramref name="target"/> (of one method, if named) is pending.</summary>
    public static bool IsInvoking(Behaviour target, string? methodName = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var invoker = target.Node.GetComponent<NamedInvoker>();
        if (invoker == null) return false;
        foreach (var p in invoker._pending)
            if (p.Call.IsRunning && Matches(p, target, methodName)) return true;
        return false;
    }

    private static bool Matches((Behaviour Target, string Method, Tween Call) p, Behaviour target, string? methodName) =>
        p.Target == target && (methodName == null || p.Method == methodName);

    private void Prune() => _pending.RemoveAll(static p => !p.Call.IsRunning);
}
