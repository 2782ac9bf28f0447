using System.Collections.Concurrent;
using System.Reflection;

namespace Delve.Engine;

/// <summary>Dispatch of named messages to component methods, looked up once per type and name.</summary>
internal static class Messages
{
    private sealed record Receiver(MethodInfo Method, bool TakesArgument, Type? ArgumentType);

    private static readonly ConcurrentDictionary<(Type, string), Receiver[]> cache = new();
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Calls the method on the component if it has one that fits; returns whether it did.</summary>
    public static bool Invoke(object target, string method, object? arg)
    {
        var receivers = cache.GetOrAdd((target.GetType(), method), static key => Find(key.Item1, key.Item2));
        foreach (var r in receivers)
        {
            if (r.TakesArgument)
            {
                if (arg is not null && !r.ArgumentType!.IsInstanceOfType(arg)) continue;
                if (arg is null && r.ArgumentType!.IsValueType) continue;
                Call(r.Method, target, [arg]);
                return true;
            }
        }
        foreach (var r in receivers)
        {
            if (!r.TakesArgument)
            {
                Call(r.Method, target, null);
                return true;
            }
        }
        return false;
    }

    private static void Call(MethodInfo m, object target, object?[]? args)
    {
        try { m.Invoke(target, args); }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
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
                if (ps.Length == 0) found.Add(new Receiver(m, false, null));
                else if (ps.Length == 1) found.Add(new Receiver(m, true, ps[0].ParameterType));
            }
            if (found.Count > 0) break;   // the most derived declaration wins
        }
        return found.ToArray();
    }
}
