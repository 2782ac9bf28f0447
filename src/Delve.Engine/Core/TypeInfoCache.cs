/*
 * World.Enable asks here which tick lists a component joins and at what order; the answers are
 * static, shared by worlds on different threads, hence the concurrent map.
 */
using System.Reflection;

namespace Delve.Engine;

/// <summary>Per component type: which per-frame callbacks it overrides, and its update order. Reflection once per type.</summary>
internal static class TypeInfoCache
{
    public sealed record Info(bool HasUpdate, bool HasLateUpdate, int Order);

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Info> cache = new();

    public static Info Get(Type t) => cache.GetOrAdd(t, static type => new Info(
        Overrides(type, "Update"), Overrides(type, "LateUpdate"), type.GetCustomAttribute<UpdateOrderAttribute>(inherit: true)?.Order ?? 0));

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from a base between counts too: if A overrides Update and B
        // derives from A, B's lookup gives DeclaringType A, so B ticks.
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
