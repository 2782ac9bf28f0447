/*
 * Turns a component type and a member name into a pair of delegates that read and write one float.
 * For looks in a cache and lets Build do the reflection on a miss; Build splits the name, finds a
 * field or property, and hands it to FromField or FromProperty, which emit small dynamic methods.
 * Names that can't be driven give null, which AnimationChannel reports as a skipped track.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;

namespace Delve.Engine;

/// <summary>
/// Compiled read and write of one float on a component: a float field or property, or x/y/z of a Vector2
/// or Vector3 field ("velocity.x"). Found by reflection once per type and name; frames only call delegates.
/// </summary>
internal sealed class FloatMember
{
    /// <summary>
    /// DeclaredOnly limits a lookup to one type's own members. The finders walk the base types
    /// themselves, since reflection on a derived type does not return private members of its bases.
    /// </summary>
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// Failed lookups are cached as null too. Equal keys give back the same instance, which
    /// AnimationChannel.SameTarget needs, as it compares members by reference.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), FloatMember?> cache = new();

    /// <summary>
    /// Both delegates cast their argument to the type they were built for, so an object of an
    /// unrelated type throws InvalidCastException.
    /// </summary>
    public readonly Func<object, float> Get;
    public readonly Action<object, float> Set;

    private FloatMember(Func<object, float> get, Action<object, float> set)
    {
        Get = get;
        Set = set;
    }

    /// <summary>The member, or null when the type has no writable float by that name.</summary>
    public static FloatMember? For(Type type, string path) => cache.GetOrAdd((type, path), static key => Build(key.Item1, key.Item2));

    private static FloatMember? Build(Type type, string path)
    {
        // Splits at the first dot: "velocity.x" becomes name "velocity" and part "x", while
        // "speed" has no part.
        int dot = path.IndexOf('.');
        string name = dot < 0 ? path : path[..dot];
        string? part = dot < 0 ? null : path[(dot + 1)..];

        var field = FindField(type, name);
        // A readonly field is passed over, and the search goes on to a property of that name. A
        // writable field settles the result, even when its type makes it null.
        if (field is not null && !field.IsInitOnly)
        {
            if (part is null)
                return field.FieldType == typeof(float) ? FromField(type, field, null) : null;
            if (field.FieldType != typeof(Vector2) && field.FieldType != typeof(Vector3)) return null;
            // The vector structs name their fields in upper case, so "x" is looked up as X. Asking
            // for "z" on a Vector2 finds nothing and gives null.
            var axis = field.FieldType.GetField(part.ToUpperInvariant(), BindingFlags.Instance | BindingFlags.Public);
            return axis is null ? null : FromField(type, field, axis);
        }
        // Parts work on fields only: a property getter returns a copy of the vector, so there is
        // no storage to write one axis into.
        if (part is not null) return null;
        var prop = FindProperty(type, name);
        if (prop is null || prop.PropertyType != typeof(float) || prop.GetMethod is null || prop.SetMethod is null) return null;
        return FromProperty(type, prop);
    }

    private static FieldInfo? FindField(Type type, string name)
    {
        // Starts at the most derived type, so a field that hides a base field of the same name is
        // the one found.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            if (t.GetField(name, Flags) is { } f) return f;
        return null;
    }

    private static PropertyInfo? FindProperty(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            if (t.GetProperty(name, Flags) is { } p && p.GetIndexParameters().Length == 0) return p;
        return null;
    }

    private static FloatMember FromField(Type owner, FieldInfo field, FieldInfo? axis)
    {
        var get = NewMethod("Get_" + field.Name, typeof(float), [typeof(object)]);
        var il = get.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, owner);
        if (axis is null) il.Emit(OpCodes.Ldfld, field);
        else
        {
            // Loads the address of the vector inside the component, so the axis is read from there
            // without copying the whole struct.
            il.Emit(OpCodes.Ldflda, field);
            il.Emit(OpCodes.Ldfld, axis);
        }
        il.Emit(OpCodes.Ret);

        var set = NewMethod("Set_" + field.Name, null, [typeof(object), typeof(float)]);
        il = set.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, owner);
        // Stfld takes the object or address first and the value on top of the stack, so the value
        // is loaded last in both branches.
        if (axis is null)
        {
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Stfld, field);
        }
        else
        {
            // Write the one axis in place: the vector lives inside the component.
            il.Emit(OpCodes.Ldflda, field);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Stfld, axis);
        }
        il.Emit(OpCodes.Ret);
        return new FloatMember(get.CreateDelegate<Func<object, float>>(), set.CreateDelegate<Action<object, float>>());
    }

    private static FloatMember FromProperty(Type owner, PropertyInfo prop)
    {
        var get = NewMethod("Get_" + prop.Name, typeof(float), [typeof(object)]);
        var il = get.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, owner);
        // Callvirt dispatches on the runtime object, so an overridden accessor runs even if the
        // property was found on a base type.
        il.Emit(OpCodes.Callvirt, prop.GetMethod!);
        il.Emit(OpCodes.Ret);

        var set = NewMethod("Set_" + prop.Name, null, [typeof(object), typeof(float)]);
        il = set.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, owner);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Callvirt, prop.SetMethod!);
        il.Emit(OpCodes.Ret);
        return new FloatMember(get.CreateDelegate<Func<object, float>>(), set.CreateDelegate<Action<object, float>>());
    }

    /// <summary>
    /// Skipping visibility checks lets the emitted code reach the private fields and accessors that
    /// the NonPublic lookup can return; without it those accesses would fail when run.
    /// </summary>
    private static DynamicMethod NewMethod(string name, Type? returns, Type[] parameters)
        => new(name, returns, parameters, typeof(FloatMember).Module, skipVisibility: true);
}
