using System.Reflection;

namespace Bluelight.Engine;

/// <summary>Finds the chains of references by which static fields still reach an object: the way to name what keeps
/// a launch that ended alive, since a static holding any part of it (a delegate, a queued request, one node) holds all.</summary>
/// <remarks>A walk over the object graph by reflection, breadth first, so each chain is the shortest from its field.
/// It follows strong references only (weak references and weak tables keep nothing alive) and skips reflection
/// objects, which lead into the runtime's own caches. For tools and tests; it is slow on a large heap.</remarks>
public static class StaticReach
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>One chain per static field that reaches <paramref name="target"/>, at most <paramref name="most"/>,
    /// written "Type.field -> member -> ... -> TargetType".</summary>
    public static IReadOnlyList<string> ChainsTo(object target, IEnumerable<Assembly> assemblies, int most = 5)
    {
        var roots = StaticFields(assemblies).ToList();
        var chains = new List<string>();
        // Each walk finds the nearest holder; leaving its field out, the next walk finds the next one.
        while (chains.Count < most && new Walk(target).From(roots) is { } found)
        {
            chains.Add(found.Chain);
            roots.Remove(found.Root);
        }
        return chains;
    }

    static IEnumerable<FieldInfo> StaticFields(IEnumerable<Assembly> assemblies)
    {
        var seen = new HashSet<Type>();
        foreach (var asm in assemblies)
            foreach (var start in TypesOf(asm))
                // Base types too: a closed generic base (a singleton made for one class) has statics of its own.
                for (var t = start; t is not null; t = t.BaseType)
                {
                    if (t.ContainsGenericParameters || !seen.Add(t)) continue;
                    foreach (var f in t.GetFields(Statics))
                        if (!f.IsLiteral && MayHoldReferences(f.FieldType)) yield return f;
                }
    }

    static IEnumerable<Type> TypesOf(Assembly asm)
    {
        try { return asm.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }

    static readonly Dictionary<Type, bool> HoldsCache = new();

    static bool MayHoldReferences(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t.IsPointer || t.IsFunctionPointer || t == typeof(string)) return false;
        if (!t.IsValueType) return true;
        lock (HoldsCache)
        {
            if (HoldsCache.TryGetValue(t, out var known)) return known;
            HoldsCache[t] = false; // a struct cannot contain itself; this also ends the recursion
            var holds = InstanceFields(t).Any(f => MayHoldReferences(f.FieldType));
            return HoldsCache[t] = holds;
        }
    }

    static readonly Dictionary<Type, FieldInfo[]> FieldsCache = new();

    static FieldInfo[] InstanceFields(Type type)
    {
        lock (FieldsCache)
        {
            if (FieldsCache.TryGetValue(type, out var known)) return known;
            var all = new List<FieldInfo>();
            for (var t = type; t is not null; t = t.BaseType) all.AddRange(t.GetFields(Instance));
            return FieldsCache[type] = [.. all];
        }
    }

    // Objects the walk does not enter: reflection and runtime handles lead to every type's caches and say nothing
    // about who holds what. Weak references hold their target through a handle, not a field.
    static bool Skipped(object o) =>
        o is string or MemberInfo or Assembly or Module or ParameterInfo or Pointer || o.GetType().IsPrimitive || o.GetType().IsEnum;

    sealed class Walk(object target)
    {
        // Boxed struct values are new objects each time they are read, so they are queued but never looked up.
        readonly Dictionary<object, (object? from, string edge)> _seen = new(ReferenceEqualityComparer.Instance);
        readonly Queue<object> _queue = new();

        public (FieldInfo Root, string Chain)? From(List<FieldInfo> roots)
        {
            var rootOf = new Dictionary<object, FieldInfo>(ReferenceEqualityComparer.Instance);
            foreach (var f in roots)
            {
                var v = Read(f, null);
                if (v is null) continue;
                if (ReferenceEquals(v, target)) return (f, Name(f));
                if (Visit(v, null, Name(f))) rootOf[v] = f;
            }
            while (_queue.TryDequeue(out var o))
            {
                foreach (var (child, edge) in Children(o))
                {
                    if (ReferenceEquals(child, target))
                    {
                        _seen[child] = (o, edge);
                        return ChainOf(child, rootOf);
                    }
                    Visit(child, o, edge);
                }
            }
            return null;
        }

        bool Visit(object o, object? from, string edge)
        {
            if (Skipped(o) || !_seen.TryAdd(o, (from, edge))) return false;
            _queue.Enqueue(o);
            return true;
        }

        (FieldInfo, string) ChainOf(object end, Dictionary<object, FieldInfo> rootOf)
        {
            var steps = new List<string> { end.GetType().Name };
            var at = end;
            while (true)
            {
                var (from, edge) = _seen[at];
                steps.Add(edge);
                if (from is null) break;
                at = from;
            }
            steps.Reverse();
            return (rootOf[at], string.Join(" -> ", steps));
        }

        IEnumerable<(object, string)> Children(object o)
        {
            if (o is Array array)
            {
                if (!MayHoldReferences(array.GetType().GetElementType()!)) yield break;
                var i = 0;
                foreach (var item in array)
                {
                    if (item is not null) yield return (item, $"[{i}]");
                    i++;
                }
                yield break;
            }
            foreach (var f in InstanceFields(o.GetType()))
            {
                if (!MayHoldReferences(f.FieldType)) continue;
                if (Read(f, o) is { } v) yield return (v, f.Name);
            }
        }

        static object? Read(FieldInfo f, object? owner)
        {
            try { return f.GetValue(owner); }
            catch (Exception e) when (e is NotSupportedException or FieldAccessException or TargetInvocationException or ArgumentException)
            {
                return null;
            }
        }
    }

    static string Name(FieldInfo f) => $"{f.DeclaringType?.Name}.{f.Name}";
}
