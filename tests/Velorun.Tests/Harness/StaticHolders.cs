using System.Reflection;
using Velorun.Engine;

namespace Velorun.Tests.Harness;

/// <summary>
/// Where objects that should be gone are still held from: the chains of fields from a static field of the engine or
/// the game (a hook, a cached instance, a list) to each of them, found by walking the object graph breadth first.
/// </summary>
internal static class StaticHolders
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Enough to cover the game's live state; a walk that reaches it stops with what it found.
    private const int MaxVisits = 3_000_000;

    /// <summary>One line per target reached: the chain from its static root, or a note that no static field holds it.</summary>
    public static List<string> PathsTo(IReadOnlyList<object> targets)
    {
        var wanted = new HashSet<object>(targets, ReferenceEqualityComparer.Instance);
        var from = new Dictionary<object, (object? parent, string step)>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<object>();
        foreach (var type in StaticStateScan.Assemblies.SelectMany(a => a.GetTypes()).Where(t => !t.IsGenericTypeDefinition)
                     .Concat(StaticState.RegisteredTypes().Where(t => t.IsGenericType)))
        {
            foreach (var f in type.GetFields(Statics))
            {
                if (f.IsLiteral || f.FieldType.IsPointer || f.FieldType.IsByRefLike) continue;
                var v = f.GetValue(null);
                if (v == null || !Walkable(v.GetType()) || from.ContainsKey(v)) continue;
                from[v] = (null, Name(type) + "." + f.Name);
                queue.Enqueue(v);
            }
        }

        var found = new List<string>();
        while (queue.Count > 0 && from.Count < MaxVisits && found.Count < wanted.Count)
        {
            var o = queue.Dequeue();
            if (wanted.Contains(o)) found.Add(Chain(o, from));
            foreach (var (child, step) in Children(o))
            {
                if (child == null || !Walkable(child.GetType()) || from.ContainsKey(child)) continue;
                from[child] = (o, step);
                queue.Enqueue(child);
            }
        }
        foreach (var t in targets)
            if (!from.ContainsKey(t)) found.Add(Describe(t) + ": held by no static field (a routine, a thread or the test itself)");
        return found;
    }

    /// <summary>How a leaked object reads in a report: its type, and for a scene object its object's name.</summary>
    public static string Describe(object o) => o switch
    {
        GameObject g => "GameObject '" + g.name + "'",
        Component c => c.GetType().Name + " on '" + c.gameObject.name + "'",
        _ => o.GetType().Name,
    };

    /// <summary>
    /// The report of a leak: for each static field that holds leaked objects, how many it holds and the shortest
    /// chain to one of them, the fields holding most first; then the objects that no static field holds.
    /// </summary>
    public static string Report(IReadOnlyList<object> targets)
    {
        var lines = PathsTo(targets);
        var byRoot = lines.Where(l => l.Contains(" <- ", StringComparison.Ordinal))
            .GroupBy(l => l[(l.IndexOf(" <- ", StringComparison.Ordinal) + 4)..].Split(" -> ")[0])
            .OrderByDescending(g => g.Count())
            .Select(g => g.Key + " holds " + g.Count() + ", e.g. " + g.OrderBy(l => l.Length).First());
        var unheld = lines.Where(l => !l.Contains(" <- ", StringComparison.Ordinal)).Take(10);
        return string.Join("\n", byRoot.Concat(unheld));
    }

    private static string Name(Type t) =>
        t.IsGenericType ? t.Name[..t.Name.IndexOf('`')] + "<" + string.Join(", ", t.GetGenericArguments().Select(Name)) + ">" : t.Name;

    private static string Chain(object target, Dictionary<object, (object? parent, string step)> from)
    {
        var steps = new List<string>();
        for (object? o = target; o != null; o = from[o].parent) steps.Add(from[o].step);
        steps.Reverse();
        return Describe(target) + " <- " + string.Join(" -> ", steps);
    }

    private static IEnumerable<(object? child, string step)> Children(object o)
    {
        if (o is Array a)
        {
            if (a.Rank == 1 && MayHoldReferences(a.GetType().GetElementType()!))
                for (int i = 0; i < a.Length; i++) yield return (a.GetValue(i), "[" + i + "]");
            yield break;
        }
        for (var t = o.GetType(); t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(Instance | BindingFlags.DeclaredOnly))
                if (MayHoldReferences(f.FieldType) && !f.FieldType.IsPointer && !f.FieldType.IsByRefLike) yield return (f.GetValue(o), f.Name);
    }

    // Texts, reflection objects and plain values hold no scene objects.
    private static bool Walkable(Type t) =>
        MayHoldReferences(t) && t != typeof(string) && !typeof(MemberInfo).IsAssignableFrom(t) && !typeof(Assembly).IsAssignableFrom(t)
        && !typeof(Module).IsAssignableFrom(t) && !(t.IsArray && !MayHoldReferences(t.GetElementType()!));

    private static readonly Dictionary<Type, bool> holdsReferences = new();

    private static bool MayHoldReferences(Type t)
    {
        if (t.IsPointer || t.IsPrimitive || t.IsEnum) return false;
        if (!t.IsValueType) return true;
        if (holdsReferences.TryGetValue(t, out bool known)) return known;
        holdsReferences[t] = false; // a struct cannot hold itself
        bool any = t.GetFields(Instance).Any(f => MayHoldReferences(f.FieldType));
        holdsReferences[t] = any;
        return any;
    }
}
