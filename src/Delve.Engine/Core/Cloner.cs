/*
 * Cloning runs in two passes: CopyTree makes shallow copies of the objects and components and
 * records them by original in a CloneContext, then FixComponents runs a per-type plan over the
 * copied components, sending their reference fields through Map. Map redirects, shares, copies or
 * refuses each value; it recurses through the collection copiers and plans, and the context keeps
 * cycles from looping. Decisions and plans are cached per type, while a context serves one clone
 * at a time. Clone finally puts the copy under a parent or into a scene and activates it;
 * CloneAsTemplate leaves it detached.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.ObjectModel;
using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Delve.Engine;

/// <summary>
/// Copies a template's subtree. Components are copied field by field; references inside the subtree are
/// redirected to the copies; owned lists, arrays and plain records are copied by value; assets and
/// references outside the subtree are shared. The copy plan of each type is built once and cached.
/// <para>
/// Field shapes: structs (tuples, key-value pairs, the game's own structs, and any of them inside a
/// <c>Nullable</c>) are copied with the references inside redirected, wherever they sit: in a field, an
/// array or a collection. The base library's collections are copied item by item with the items
/// redirected: <c>List</c>, <c>Dictionary</c>, <c>HashSet</c>, <c>Queue</c>, <c>Stack</c>,
/// <c>LinkedList</c>, <c>SortedList</c>, <c>SortedDictionary</c>, <c>SortedSet</c>,
/// <c>PriorityQueue</c>, <c>Collection</c>, <c>ObservableCollection</c> (its subscribers are not
/// copied), <c>ArrayList</c> and <c>BitArray</c>; a copy keeps the original's comparer. Read-only,
/// immutable and frozen collections are shared while their items need no redirecting. Any other
/// collection of the base library cannot be copied faithfully and is refused: <see cref="Validate"/>
/// names the component type and field when the template is built, and a clone that meets one at run
/// time (behind an <c>object</c> or interface field) fails naming the component type. Other base-library
/// objects are shared. Mark a field [Shared] to share what it holds, [NotCloned] to reset it in copies.
/// </para>
/// </summary>
internal static partial class Cloner
{
    /// <summary>
    /// MemberwiseClone is protected, so it is bound once as an open delegate that takes the object
    /// as its argument. It runs no constructor or field initializer, and on a boxed struct it
    /// yields a new box.
    /// </summary>
    private static readonly Func<object, object> memberwiseClone =
        (Func<object, object>)Delegate.CreateDelegate(typeof(Func<object, object>),
            typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!);

    private static readonly ConcurrentDictionary<Type, Action<object, CloneContext>> plans = new();
    private static readonly ConcurrentDictionary<Type, bool> shareable = new();
    private static readonly ConcurrentDictionary<Type, bool> containsRefs = new();
    /// <summary>
    /// One emptied context kept per thread, so that repeated clones reuse its dictionary and list.
    /// </summary>
    [ThreadStatic] private static CloneContext? spareContext;

    /// <summary>
    /// Throws when the template has been removed. Without a placement the copy keeps the template's
    /// local pose.
    /// </summary>
    public static GameObject Clone(GameObject template, Transform? parent, (Vector3 position, Quaternion rotation)? placement)
    {
        if (template.destroyed) throw new InvalidOperationException("Cannot clone a removed object: " + template.Name);
        var ctx = spareContext ?? new CloneContext();
        // The slot is emptied while the context is in use, so a clone started on this thread
        // before this one ends gets a context of its own.
        spareContext = null;
        GameObject copy;
        try
        {
            copy = CopyTree(template, ctx);
            // Must follow the whole of CopyTree: a field may point to a component or object
            // further on in the tree, and it can be redirected only once that copy is in the map.
            FixComponents(ctx);
        }
        finally
        {
            // Cleared on failure too; otherwise the next clone would find this one's copies in the
            // map, and the spare would keep both trees alive.
            ctx.Clear();
            spareContext = ctx;
        }

        // A parent decides the world even when its own is null, so a copy made under a detached
        // parent stays detached. Without a parent the template's world is used, then the current
        // one.
        var world = parent is not null ? parent.GameObject.world : template.world ?? World.CurrentOrNull;
        if (parent is not null) copy.Transform.AttachTo(parent, -1);
        if (world is not null)
        {
            var scene = parent is not null ? parent.GameObject.scene : world.Scenes.ActiveScene;
            copy.SetWorldTree(world, scene);
            if (parent is null) scene!.AddRoot(copy);
        }
        else if (parent is not null) copy.SetWorldTree(null, null);

        // Set after attaching and before Activate, so that whatever activation runs sees the final
        // pose.
        if (placement is { } p)
        {
            copy.Transform.Position = p.position;
            copy.Transform.Rotation = p.rotation;
        }
        world?.Activate(copy);
        return copy;
    }

    /// <summary>A detached copy that is itself a template.</summary>
    public static GameObject CloneAsTemplate(GameObject template)
    {
        // Uses a context of its own and leaves the spare alone. World, scene and activation are
        // not touched here, so the copy stays inert.
        var ctx = new CloneContext();
        var copy = CopyTree(template, ctx);
        FixComponents(ctx);
        return copy;
    }

    private static void FixComponents(CloneContext ctx)
    {
        foreach (var (src, dst) in ctx.componentPairs)
        {
            // The copiers and Map know only the type they refuse, so the component type and object
            // path are added here. An UncloneableException already names its culprit and passes
            // through unchanged.
            try { PlanFor(src.GetType())(dst, ctx); }
            catch (NotSupportedException e) when (e is not UncloneableException)
            {
                throw new UncloneableException($"Cannot clone {src.GetType().FullName} on '{FaultLog.PathOf(src.gameObject)}': {e.Message}");
            }
        }
    }

    private static GameObject CopyTree(GameObject src, CloneContext ctx)
    {
        var dst = GameObject.CreateDetached(src.Name);
        dst.tag = src.tag;
        dst.layer = src.layer;
        dst.activeSelf = src.activeSelf;
        dst.Transform.CopyLocalFrom(src.Transform);
        // Recorded by GameObject only; Map reaches the Transform of a copy through this entry.
        ctx.map[src] = dst;
        foreach (var c in src.components)
        {
            // A removed component gets no copy and no map entry, so a reference to it from inside
            // the subtree still points at the original.
            if (c.destroyed) continue;
            // Shallow: until FixComponents runs, the reference fields of the copy still point at
            // the template's lists and objects.
            var cc = (Component)memberwiseClone(c);
            cc.gameObject = dst;
            // The shallow copy brought over the source's lifecycle state. Plans stop below
            // Component, so its own fields are not reset by them: a new per-instance field there
            // must be reset here as well.
            cc.awoken = cc.started = cc.liveEnabled = cc.startQueued = false;
            cc.destroyed = cc.destroyPending = false;
            cc.updateSlot = cc.lateSlot = -1;
            dst.components.Add(cc);
            ctx.map[c] = cc;
            ctx.componentPairs.Add((c, cc));
        }
        foreach (var child in src.Transform.children)
        {
            if (child.GameObject.destroyed) continue;
            var cc = CopyTree(child.GameObject, ctx);
            // Children are attached in the source's order, each with its subtree complete.
            cc.Transform.AttachTo(dst.Transform, -1);
        }
        return dst;
    }

    // --- Mapping of one reference --------------------------------------------------------------

    internal static object? Map(object? o, CloneContext ctx)
    {
        // Scene objects and assets are settled before any type lookup. A scene object missing from
        // the map lies outside the subtree and is returned as it is.
        switch (o)
        {
            case null: return null;
            case string: return o;
            case GameObject g: return ctx.map.TryGetValue(g, out var mg) ? mg : g;
            case Component c: return ctx.map.TryGetValue(c, out var mc) ? mc : c;
            case Transform t: return ctx.map.TryGetValue(t.GameObject, out var mt) ? ((GameObject)mt).Transform : t;
            case IAsset: return o;
            case Delegate d: return MapDelegate(d, ctx);
        }
        var info = InfoFor(o.GetType());
        if (info.Kind == CopyKind.Share) return o;
        if (info.Kind == CopyKind.Refuse) throw new NotSupportedException(info.Refusal);
        // Boxes are not entered in the map, so two fields that hold the same box receive separate
        // copies.
        if (info.Kind == CopyKind.Value)
        {
            // A boxed struct: a fresh box, never the template's, with the references inside redirected.
            var box = memberwiseClone(o);
            info.Plan!(box, ctx);
            return box;
        }
        // An object reached by two paths is copied once, and both paths get that copy.
        if (ctx.map.TryGetValue(o, out var done)) return done;
        switch (info.Kind)
        {
            case CopyKind.Array:
                return MapArray((Array)o, ctx);
            case CopyKind.Collection:
                var copy = info.Copier!(o, ctx);
                // Most copiers have already stored this entry before mapping their items; it is
                // needed for those that do not, such as BitArray and lists of shareable items.
                ctx.map[o] = copy;
                return copy;
            default:
                // A plain record: copied by value, aliasing and cycles preserved through the map.
                var rec = memberwiseClone(o);
                // Stored before the plan runs. For a node whose next field is itself, the plan
                // calls Map on the original and finds this copy; in the other order it would
                // recurse without end.
                ctx.map[o] = rec;
                info.Plan!(rec, ctx);
                return rec;
        }
    }

    private enum CopyKind { Share, Array, Collection, Record, Value, Refuse }

    /// <summary>
    /// Copier is set for Collection, Plan for Record and Value, Refusal for Refuse; the other kinds
    /// need none of them.
    /// </summary>
    private sealed record TypeInfo(CopyKind Kind, Func<object, CloneContext, object>? Copier, Action<object, CloneContext>? Plan, string? Refusal = null);

    private static readonly ConcurrentDictionary<Type, TypeInfo> infos = new();
    private static readonly Func<Type, TypeInfo> makeInfo = MakeInfo;
    private static readonly Func<Type, bool> containsReferences = ContainsReferences;
    private static readonly Func<Type, Action<object, CloneContext>> buildPlan = BuildPlan;

    private static TypeInfo InfoFor(Type t) => infos.GetOrAdd(t, makeInfo);

    /// <summary>
    /// The order of the tests matters. Copiers come before the framework test, or a List would be
    /// refused; value types do too, so that key-value pairs and value tuples get a plan instead of
    /// being shared. Building a plan looks only at declared field types, so a type that refers to
    /// itself does not recurse here.
    /// </summary>
    private static TypeInfo MakeInfo(Type type)
    {
        if (IsShareable(type)) return new(CopyKind.Share, null, null);
        if (type.IsArray) return new(CopyKind.Array, null, null);
        var copier = CollectionCopierFor(type);
        if (copier is not null) return new(CopyKind.Collection, copier, null);
        if (type.IsValueType) return new(CopyKind.Value, null, PlanFor(type));
        if (IsFramework(type))
        {
            // A base-library collection we have no copier for would be shared by every clone: refuse it.
            if (IsReadOnlyView(type) && Array.TrueForAll(type.GetGenericArguments(), static a => !NeedsMapping(a)))
                return new(CopyKind.Share, null, null);
            // A ReadOnlyCollection of int was shared just above; one of GameObject arrives here
            // and is refused, because sharing it would leave clones pointing at the template's
            // objects.
            if (typeof(IEnumerable).IsAssignableFrom(type))
                return new(CopyKind.Refuse, null, null, $"{type} is a collection the cloner cannot copy; use a List, Dictionary, HashSet, Queue, Stack, LinkedList or a Sorted one, or mark the field [Shared] or [NotCloned]");
            // Tuples are plain records; other framework objects are shared: their insides are not ours to copy.
            if (!type.IsGenericType || !type.FullName!.StartsWith("System.Tuple`", StringComparison.Ordinal))
                return new(CopyKind.Share, null, null);
        }
        return new(CopyKind.Record, null, PlanFor(type));
    }

    private static object MapArray(Array src, CloneContext ctx)
    {
        // Array.Clone keeps rank, bounds and element type, and is already the full answer when the
        // elements need no mapping, as with int or string.
        var copy = (Array)src.Clone();
        ctx.map[src] = copy;
        var elem = src.GetType().GetElementType()!;
        if (NeedsMapping(elem))
        {
            // Array covariance lets a one-dimensional array of any reference type be seen as
            // object[]. One whose lower bound is not 0 fails that test and takes the walk below.
            if (src.Rank == 1 && !elem.IsValueType && copy is object?[] objs)
                for (int i = 0; i < objs.Length; i++) objs[i] = Map(objs[i], ctx);
            else
            {
                // Structs holding references, and multi-dimensional arrays: walk every element.
                var idx = new int[src.Rank];
                // WalkIndices rewrites idx before each step, so the yielded number is ignored and
                // idx must not be kept between steps.
                foreach (var _ in WalkIndices(src, idx))
                    copy.SetValue(Map(src.GetValue(idx), ctx), idx);
            }
        }
        return copy;
    }

    /// <summary>
    /// Turns a running number into indices, last dimension fastest. For a 2 by 3 array, n = 4 gives
    /// 4 % 3 = 1 for the last index, then 4 / 3 = 1 for the first: (1, 1). An empty array yields
    /// nothing, so no length of 0 is divided by.
    /// </summary>
    private static IEnumerable<int> WalkIndices(Array a, int[] idx)
    {
        int total = a.Length;
        for (int n = 0; n < total; n++)
        {
            int rem = n;
            for (int d = a.Rank - 1; d >= 0; d--)
            {
                int len = a.GetLength(d);
                idx[d] = rem % len + a.GetLowerBound(d);
                rem /= len;
            }
            yield return n;
        }
    }

    /// <summary>
    /// Rebuilds the invocation list in order, rebinding only handlers whose target is a scene
    /// object or Transform. Static handlers have a null target and stay as they are. So does a
    /// lambda that captured locals: its target is a closure object, which still refers to what it
    /// captured.
    /// </summary>
    private static Delegate? MapDelegate(Delegate d, CloneContext ctx)
    {
        var list = d.GetInvocationList();
        Delegate? result = null;
        foreach (var one in list)
        {
            var target = one.Target;
            var mapped = target is EngineObject or Transform ? Map(target, ctx) : target;
            var rebound = ReferenceEquals(mapped, target) ? one : Delegate.CreateDelegate(one.GetType(), mapped, one.Method);
            result = Delegate.Combine(result, rebound);
        }
        return result;
    }

    /// <summary>
    /// Map deals with delegates and assets before asking, so those entries serve callers that start
    /// from a declared type, as the validation does.
    /// </summary>
    private static bool IsShareable(Type t) => shareable.GetOrAdd(t, static type =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || typeof(Type).IsAssignableFrom(type) ||
        typeof(IAsset).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type) ||
        typeof(MemberInfo).IsAssignableFrom(type) ||
        (type.IsValueType && !NeedsMapping(type)));

    /// <summary>Whether a value of this type can hold a reference that a clone must redirect or copy.</summary>
    private static bool NeedsMapping(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t.IsPointer) return false;
        if (t.IsValueType) return containsRefs.GetOrAdd(t, containsReferences);
        if (typeof(IAsset).IsAssignableFrom(t) && t.IsSealed) return false;
        return true;
    }

    private static bool ContainsReferences(Type t)
    {
        // The runtime offers this test only as a generic method, hence the reflection. It counts
        // any reference: a struct of an int and a string answers true, and its plan then finds
        // nothing to redirect.
        var m = typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!.MakeGenericMethod(t);
        return (bool)m.Invoke(null, null)!;
    }

    // --- Collections ---------------------------------------------------------------------------

    /// <summary>Immutable, frozen and read-only collections: fine to share while their items need no redirecting.</summary>
    private static bool IsReadOnlyView(Type t)
    {
        if (t.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen") return true;
        if (!t.IsGenericType) return false;
        var def = t.GetGenericTypeDefinition();
        return def == typeof(ReadOnlyCollection<>) || def == typeof(ReadOnlyDictionary<,>) || def == typeof(ReadOnlyObservableCollection<>);
    }

    /// <summary>
    /// Judged by namespace alone. The dot in the prefix keeps a namespace such as Systematic from
    /// matching, and a type without a namespace is not framework.
    /// </summary>
    private static bool IsFramework(Type t) => t.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal));

    private static Func<object, CloneContext, object>? CollectionCopierFor(Type t)
    {
        if (t == typeof(ArrayList)) return CopyArrayList;
        if (t == typeof(BitArray)) return static (src, ctx) => new BitArray((BitArray)src);
        // Only exact collection types match. A game class derived from List gets no copier and
        // ends up as a record, copied field by field with List's own private fields included.
        if (!t.IsGenericType) return null;
        var def = t.GetGenericTypeDefinition();
        var args = t.GetGenericArguments();
        string? name = null;
        if (def == typeof(List<>)) name = nameof(CopyList);
        else if (def == typeof(Dictionary<,>)) name = nameof(CopyDictionary);
        else if (def == typeof(HashSet<>)) name = nameof(CopySet);
        else if (def == typeof(Queue<>)) name = nameof(CopyQueue);
        else if (def == typeof(Stack<>)) name = nameof(CopyStack);
        else if (def == typeof(LinkedList<>)) name = nameof(CopyLinkedList);
        else if (def == typeof(SortedList<,>)) name = nameof(CopySortedList);
        else if (def == typeof(SortedDictionary<,>)) name = nameof(CopySortedDictionary);
        else if (def == typeof(SortedSet<>)) name = nameof(CopySortedSet);
        else if (def == typeof(PriorityQueue<,>)) name = nameof(CopyPriorityQueue);
        else if (def == typeof(Collection<>)) name = nameof(CopyCollection);
        else if (def == typeof(ObservableCollection<>)) name = nameof(CopyObservableCollection);
        if (name is null) return null;
        // Found by name, so a copier must not be overloaded, and its type parameters must stand in
        // the same order as those of the collection.
        var m = typeof(Cloner).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(args);
        return (Func<object, CloneContext, object>)Delegate.CreateDelegate(typeof(Func<object, CloneContext, object>), m);
    }

    /// <summary>
    /// Shareable and null items skip Map, which also spares value types a boxing. A struct that
    /// holds references is boxed, mapped and unboxed again.
    /// </summary>
    private static T MapItem<T>(T item, CloneContext ctx) => ItemShare<T>.Always || item is null ? item : (T)Map(item, ctx)!;

    /// <summary>Whether items of a static type never need copying (numbers, strings, assets).</summary>
    private static class ItemShare<T>
    {
        /// <summary>
        /// Worked out once per item type: true for int, string and sealed assets, false for
        /// Component or a struct with a reference inside.
        /// </summary>
        public static readonly bool Always = typeof(T).IsValueType ? !NeedsMapping(typeof(T)) : typeof(T) == typeof(string) || (typeof(IAsset).IsAssignableFrom(typeof(T)) && typeof(T).IsSealed);
    }

    private static object CopyList<T>(object src, CloneContext ctx)
    {
        var list = (List<T>)src;
        if (ItemShare<T>.Always) return new List<T>(list);
        var copy = new List<T>(list.Count);
        // Registered while still empty, as in the other copiers, so that an item that leads back
        // to the list finds this copy.
        ctx.map[src] = copy;
        foreach (var item in list) copy.Add(MapItem(item, ctx));
        return copy;
    }

    private static object CopyDictionary<TKey, TValue>(object src, CloneContext ctx) where TKey : notnull
    {
        var dict = (Dictionary<TKey, TValue>)src;
        // Keys are inserted anew because a redirected key has its own hash code; copying the table
        // as it stands would file it under the original's. Assigning by index means that mapped
        // keys which compare equal overwrite each other, whereas the sorted copiers use Add and
        // would throw.
        var copy = new Dictionary<TKey, TValue>(dict.Count, dict.Comparer);
        ctx.map[src] = copy;
        foreach (var (k, v) in dict) copy[MapItem(k, ctx)] = MapItem(v, ctx);
        return copy;
    }

    private static object CopySet<T>(object src, CloneContext ctx)
    {
        var set = (HashSet<T>)src;
        var copy = new HashSet<T>(set.Comparer);
        ctx.map[src] = copy;
        foreach (var item in set) copy.Add(MapItem(item, ctx));
        return copy;
    }

    private static object CopyQueue<T>(object src, CloneContext ctx)
    {
        var q = (Queue<T>)src;
        var copy = new Queue<T>(q.Count);
        ctx.map[src] = copy;
        foreach (var item in q) copy.Enqueue(MapItem(item, ctx));
        return copy;
    }

    private static object CopyStack<T>(object src, CloneContext ctx)
    {
        var s = (Stack<T>)src;
        var items = s.ToArray();
        var copy = new Stack<T>(items.Length);
        ctx.map[src] = copy;
        // ToArray lists the top item first, so pushing runs from the end. A stack filled with 1,
        // 2, 3 gives [3, 2, 1], and pushing 1, 2, 3 puts 3 back on top.
        for (int i = items.Length - 1; i >= 0; i--) copy.Push(MapItem(items[i], ctx));
        return copy;
    }

    private static object CopyLinkedList<T>(object src, CloneContext ctx)
    {
        var copy = new LinkedList<T>();
        ctx.map[src] = copy;
        foreach (var item in (LinkedList<T>)src) copy.AddLast(MapItem(item, ctx));
        return copy;
    }

    private static object CopySortedList<TKey, TValue>(object src, CloneContext ctx) where TKey : notnull
    {
        var list = (SortedList<TKey, TValue>)src;
        var copy = new SortedList<TKey, TValue>(list.Count, list.Comparer);
        ctx.map[src] = copy;
        // Mapped keys are sorted again by the same comparer, so the copy's order follows the
        // copied keys.
        foreach (var (k, v) in list) copy.Add(MapItem(k, ctx), MapItem(v, ctx));
        return copy;
    }

    private static object CopySortedDictionary<TKey, TValue>(object src, CloneContext ctx) where TKey : notnull
    {
        var dict = (SortedDictionary<TKey, TValue>)src;
        var copy = new SortedDictionary<TKey, TValue>(dict.Comparer);
        ctx.map[src] = copy;
        foreach (var (k, v) in dict) copy.Add(MapItem(k, ctx), MapItem(v, ctx));
        return copy;
    }

    private static object CopySortedSet<T>(object src, CloneContext ctx)
    {
        var set = (SortedSet<T>)src;
        var copy = new SortedSet<T>(set.Comparer);
        ctx.map[src] = copy;
        foreach (var item in set) copy.Add(MapItem(item, ctx));
        return copy;
    }

    private static object CopyPriorityQueue<TElement, TPriority>(object src, CloneContext ctx)
    {
        var q = (PriorityQueue<TElement, TPriority>)src;
        var copy = new PriorityQueue<TElement, TPriority>(q.Count, q.Comparer);
        ctx.map[src] = copy;
        // UnorderedItems reads the heap without draining the source. PriorityQueue promises no
        // order among equal priorities, so ties may leave the copy in another order.
        foreach (var (e, p) in q.UnorderedItems) copy.Enqueue(MapItem(e, ctx), MapItem(p, ctx));
        return copy;
    }

    private static object CopyCollection<T>(object src, CloneContext ctx) => FillCollection((Collection<T>)src, new Collection<T>(), ctx);

    private static object CopyObservableCollection<T>(object src, CloneContext ctx) => FillCollection((Collection<T>)src, new ObservableCollection<T>(), ctx);

    /// <summary>
    /// Serves both collection types, as ObservableCollection derives from Collection. The copy
    /// stores its items in a new List, whatever list the source wrapped.
    /// </summary>
    private static Collection<T> FillCollection<T>(Collection<T> src, Collection<T> copy, CloneContext ctx)
    {
        ctx.map[src] = copy;
        foreach (var item in src) copy.Add(MapItem(item, ctx));
        return copy;
    }

    private static object CopyArrayList(object src, CloneContext ctx)
    {
        var list = (ArrayList)src;
        var copy = new ArrayList(list.Count);
        ctx.map[src] = copy;
        // Items are typed as object, so each goes through Map; a boxed number comes back as the
        // same box.
        foreach (var item in list) copy.Add(Map(item, ctx));
        return copy;
    }

    // --- Plans ---------------------------------------------------------------------------------

    private static Action<object, CloneContext> PlanFor(Type type) => plans.GetOrAdd(type, buildPlan);

    /// <summary>Emits one method per type that redirects or copies each reference field of a shallow copy.</summary>
    private static Action<object, CloneContext> BuildPlan(Type type)
    {
        var fields = new List<FieldInfo>();
        // Walks up the base types because GetFields does not return the private fields of a base
        // class. It stops at the engine's base classes, whose fields CopyTree sets.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));

        // Skipping visibility checks lets the emitted code read and write private fields of game
        // types.
        var dm = new DynamicMethod("CloneFix_" + type.Name, null, [typeof(object), typeof(CloneContext)], typeof(Cloner).Module, skipVisibility: true);
        var il = dm.GetILGenerator();
        var mapMethod = typeof(Cloner).GetMethod(nameof(Map), BindingFlags.Static | BindingFlags.NonPublic)!;
        var slow = new List<FieldInfo>();
        bool isValueType = type.IsValueType;

        foreach (var f in fields)
        {
            // Shared is tested first, so it wins on a field that carries both attributes.
            if (f.GetCustomAttribute<SharedAttribute>() is not null) continue;
            bool reset = f.GetCustomAttribute<NotClonedAttribute>() is not null;
            if (!reset && !NeedsMapping(f.FieldType)) continue;
            // The emitted code handles class instances only, and Map takes and returns objects.
            // Fields of a boxed struct, and struct fields that need mapping, therefore go through
            // reflection; clearing a struct field of a class needs no boxing and stays in the fast
            // path.
            if (isValueType || (f.FieldType.IsValueType && !reset)) { slow.Add(f); continue; }

            // Pushed first as the target of the final store; the same object is pushed again below
            // to read the field's old value.
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            if (reset)
            {
                // Resets to the type's default, not to the field's initializer: an int declared as
                // 5 becomes 0 in the copy, and a list created in its declaration becomes null. A
                // component must create such fields again before using them.
                if (f.FieldType.IsValueType)
                {
                    il.Emit(OpCodes.Ldflda, f);
                    il.Emit(OpCodes.Initobj, f.FieldType);
                }
                else
                {
                    il.Emit(OpCodes.Ldnull);
                    il.Emit(OpCodes.Stfld, f);
                }
                continue;
            }
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldfld, f);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Call, mapMethod);
            // Map returns object. The copy has the runtime type of the original, so the cast to
            // the declared type holds.
            il.Emit(OpCodes.Castclass, f.FieldType);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        var fast = (Action<object, CloneContext>)dm.CreateDelegate(typeof(Action<object, CloneContext>));
        if (slow.Count == 0) return fast;

        // Structs that hold references: rare, done through reflection on a boxed copy. A nullable struct
        // boxes as its value (or null), so Map sees the struct itself.
        var slowFields = slow.ToArray();
        var resets = Array.ConvertAll(slowFields, static f => f.GetCustomAttribute<NotClonedAttribute>() is not null);
        return (obj, ctx) =>
        {
            // Handles the plain reference fields first; for a struct type nothing was emitted and
            // it returns at once.
            fast(obj, ctx);
            for (int i = 0; i < slowFields.Length; i++)
            {
                var f = slowFields[i];
                if (resets[i]) { f.SetValue(obj, Activator.CreateInstance(f.FieldType)); continue; }
                var boxed = f.GetValue(obj);
                // GetValue returns a boxed copy, so the mapped struct has to be written back. When
                // obj is itself a boxed struct, SetValue changes that box in place, which is how
                // Map gets its result.
                if (boxed is not null) f.SetValue(obj, Map(boxed, ctx));
            }
        };
    }
}

/// <summary>The copies made so far in one clone, by original.</summary>
internal sealed class CloneContext
{
    /// <summary>
    /// Keyed by identity, so two records that are equal by value keep separate copies and no Equals
    /// or GetHashCode of game code runs for the lookup.
    /// </summary>
    public readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Source and copy in the order CopyTree met them; the source is kept for its type and for the
    /// path in error messages.
    /// </summary>
    public readonly List<(Component src, Component dst)> componentPairs = new();

    public void Clear()
    {
        // Clear keeps the capacity, which is what makes reusing the context worthwhile.
        map.Clear();
        componentPairs.Clear();
    }
}
