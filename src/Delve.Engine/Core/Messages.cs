using System.Collections.Concurrent;
using System.Reflection;

namespace Delve.Engine;

/// <summary>
/// Dispatch of named messages to component methods, looked up once per type and name (the most derived
/// class that declares the name wins). A one-parameter receiver is called when its parameter accepts the
/// argument: the argument's type is assignable to it (a derived class to a base, anything to
/// <c>object</c>, a value type to <c>object</c> or its own <c>Nullable</c>), or the argument is null and
/// the parameter is a reference type or a nullable. Otherwise a receiver without parameters is called. A
/// receiver with the name whose parameter does not accept the argument is logged as an error (type,
/// method, parameter type and argument type), never silently dropped. A receiver that throws is a fault
/// of its component: reported to the world's faults, and the sender goes on.
/// </summary>
internal static class Messages
{
    private sealed record Receiver(MethodInfo Method, Type? ParameterType);

    private static readonly ConcurrentDictionary<(Type, string), Receiver[]> cache = new();
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Calls the method on the component if it has one that fits; returns whether it did.</summary>
    public static bool Invoke(object target, string method, object? arg)
    {
        var receivers = cache.GetOrAdd((target.GetType(), method), static key => Find(key.Item1, key.Item2));
        if (receivers.Length == 0) return false;
        foreach (var r in receivers)
        {
            if (r.ParameterType is { } p && Accepts(p, arg))
            {
                Call(r.Method, target, [arg]);
                return true;
            }
        }
        foreach (var r in receivers)
        {
            if (r.ParameterType is null)
            {
                Call(r.Method, target, null);
                return true;
            }
        }
        Log.Error($"message {method} not delivered to {target.GetType().FullName}: {method}({string.Join(", ", receivers.Select(r => r.ParameterType!.FullName))}) does not take {(arg is null ? "null" : arg.GetType().FullName)}");
        return false;
    }

    /// <summary>Whether a parameter of type <paramref name="p"/> can receive <paramref name="arg"/>.</summary>
    internal static bool Accepts(Type p, object? arg)
    {
        if (p.IsByRef) return false;
        var underlying = Nullable.GetUnderlyingType(p);
        if (arg is null) return !p.IsValueType || underlying is not null;
        return (underlying ?? p).IsInstanceOfType(arg);
    }

    private static void Call(MethodInfo m, object target, object?[]? args)
    {
        try { m.Invoke(target, args); }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            if (FaultLog.TryReport(target as Component, m.Name, e.InnerException)) return;
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    private static Receiver[] Find(Type type, string name)
    {
        var found = new List<Receiver>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) found.Add(new Receiver(m, null));
                else if (ps.Length == 1) found.Add(new Receiver(m, ps[0].ParameterType));
            }
            if (found.Count > 0) break;   // the most derived declaration wins
        }
        return found.ToArray();
    }
}
