using System.Reflection;
using System.Runtime.CompilerServices;
using Velorun.Engine;

namespace Velorun.Tests.Harness;

/// <summary>The mutable static state of the engine, its window backend and the game, found by reflection.</summary>
internal static class StaticStateScan
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static readonly Assembly[] Assemblies =
        { typeof(World).Assembly, typeof(Velorun.Engine.RaylibBackend.RaylibBackend).Assembly, typeof(Boot).Assembly };

    /// <summary>
    /// The static fields of <paramref name="type"/> that are neither readonly nor const and not marked to survive a
    /// reset, the backing fields of auto-properties and events included; none for a compiler-made type.
    /// </summary>
    public static FieldInfo[] MutableFields(Type type)
    {
        if (IsCompilerMade(type) || type.IsDefined(typeof(SurvivesResetAttribute), false)) return Array.Empty<FieldInfo>();
        return type.GetFields(Statics)
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(SurvivesResetAttribute), false))
            .ToArray();
    }

    /// <summary>Every type of the engine and the game (a generic one as its definition) that holds such a field.</summary>
    public static IEnumerable<Type> TypesWithMutableState() =>
        Assemblies.SelectMany(a => a.GetTypes()).Where(t => MutableFields(t).Length > 0).OrderBy(t => t.FullName, StringComparer.Ordinal);

    /// <summary>The types whose state a reset must put back: every registered type, each of them touched first.</summary>
    public static Type[] TouchAllAndListRegistered()
    {
        foreach (var type in TypesWithMutableState()) RuntimeHelpers.RunClassConstructor(Probe(type).TypeHandle);
        return StaticState.RegisteredTypes();
    }

    /// <summary>The type itself, or for a generic definition a constructed type of it whose static constructor can run.</summary>
    public static Type Probe(Type type)
    {
        if (!type.IsGenericTypeDefinition) return type;
        var registered = StaticState.RegisteredTypes().FirstOrDefault(t => t.IsGenericType && t.GetGenericTypeDefinition() == type);
        if (registered != null) return registered;
        foreach (var candidate in Assemblies.SelectMany(a => a.GetTypes()).Where(t => !t.IsAbstract && !t.IsGenericTypeDefinition))
        {
            try { return type.MakeGenericType(Enumerable.Repeat(candidate, type.GetGenericArguments().Length).ToArray()); }
            catch (ArgumentException) { }
        }
        throw new InvalidOperationException("No type argument fits " + type.FullName);
    }

    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return false;
    }
}
