using System.Collections.Concurrent;
using System.Reflection;

namespace Delve.Engine;

/// <summary>A template holds a field the cloner cannot copy faithfully; the message names the component type and field.</summary>
public sealed class UncloneableException(string message) : NotSupportedException(message);

internal static partial class Cloner
{
    // Per component type: null when every field can be cloned, otherwise what cannot.
    private static readonly ConcurrentDictionary<Type, string?> checkedTypes = new();
    private static readonly Func<Type, string?> checkComponent = CheckComponent;

    /// <summary>
    /// Checks, once per component type, that every field of every component in the tree can be cloned
    /// (judged by the fields' declared types; a refused collection behind an <c>object</c> field is only
    /// found by a clone). Throws <see cref="UncloneableException"/> naming the component type and field.
    /// </summary>
    public static void Validate(GameObject template)
    {
        foreach (var c in template.components)
            if (checkedTypes.GetOrAdd(c.GetType(), checkComponent) is { } problem) throw new UncloneableException(problem);
        foreach (var child in template.Transform.children) Validate(child.GameObject);
    }

    private static string? CheckComponent(Type type)
    {
        var seen = new HashSet<Type>();
        foreach (var f in ClonedFields(type))
            if (CheckType(f.FieldType, $"{type.FullName}.{f.Name}", seen) is { } problem) return problem;
        return null;
    }

    private static IEnumerable<FieldInfo> ClonedFields(Type type)
    {
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (f.GetCustomAttribute<SharedAttribute>() is null && f.GetCustomAttribute<NotClonedAttribute>() is null) yield return f;
    }

    private static string? CheckType(Type t, string where, HashSet<Type> seen)
    {
        t = Nullable.GetUnderlyingType(t) ?? t;
        if (!NeedsMapping(t) || !seen.Add(t)) return null;
        if (t.IsArray) return CheckType(t.GetElementType()!, where, seen);
        // Scene objects are redirected; what an interface or object field holds is only known at clone time.
        if (typeof(EngineObject).IsAssignableFrom(t) || t == typeof(Transform) || t.IsInterface || t.IsAbstract || t.ContainsGenericParameters) return null;
        var info = InfoFor(t);
        switch (info.Kind)
        {
            case CopyKind.Refuse:
                return $"field {where}: {info.Refusal}";
            case CopyKind.Collection:
                foreach (var arg in t.GetGenericArguments())
                    if (CheckType(arg, where, seen) is { } inItems) return inItems;
                return null;
            case CopyKind.Record or CopyKind.Value:
                foreach (var f in ClonedFields(t))
                    if (CheckType(f.FieldType, where + "." + f.Name, seen) is { } inside) return inside;
                return null;
            default:
                return null;
        }
    }
}
