using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Velorun.Engine;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Engine;

/// <summary>
/// The one reset: every type of the engine and the game that holds mutable static state registers its reset, and
/// the reset puts back every such field, so no state leaks from one test (or one application run) into the next.
/// </summary>
public class StaticStateTests
{
    [Fact]
    public void EveryTypeHoldingMutableStaticStateRegistersItsResetAndEveryKeptOneSaysWhy()
    {
        var missing = new List<string>();
        foreach (var type in StaticStateScan.TypesWithMutableState())
        {
            var probe = StaticStateScan.Probe(type);
            RuntimeHelpers.RunClassConstructor(probe.TypeHandle);
            if (!StaticState.IsRegistered(probe))
                missing.Add(type.FullName + " (" + string.Join(", ", StaticStateScan.MutableFields(type).Select(f => f.Name)) + ")");
        }
        Assert.True(missing.Count == 0, "Mutable static state with no reset registered (StaticState.Register from the type's static "
            + "constructor), or marked [SurvivesReset] with a reason:\n" + string.Join("\n", missing));

        var kept = StaticStateScan.Assemblies.SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Select(f => (name: t.Name + "." + f.Name, mark: f.GetCustomAttribute<SurvivesResetAttribute>()))
                .Append((name: t.Name, mark: t.GetCustomAttribute<SurvivesResetAttribute>(false))))
            .Where(k => k.mark != null)
            .ToList();
        Assert.NotEmpty(kept);
        Assert.All(kept, k => Assert.False(string.IsNullOrWhiteSpace(k.mark!.Reason), k.name + " survives the reset without a reason"));
    }

    [Fact]
    public void TheResetPutsBackEveryFieldOfEveryRegisteredType()
    {
        var fields = StaticStateScan.TouchAllAndListRegistered().SelectMany(StaticStateScan.MutableFields).ToArray();
        StaticState.ResetAll();
        var first = fields.Select(f => f.GetValue(null)).ToArray();
        var changed = new List<int>();
        try
        {
            for (int i = 0; i < fields.Length; i++)
                if (TryChange(fields[i])) changed.Add(i);
            StaticState.ResetAll();

            var leftChanged = changed.Where(i => !Same(first[i], fields[i].GetValue(null)))
                .Select(i => fields[i].DeclaringType!.Name + "." + fields[i].Name).ToList();
            Assert.True(leftChanged.Count == 0, "The reset left these as they were changed:\n" + string.Join("\n", leftChanged));
        }
        finally
        {
            // Whatever the reset did not put back, the tests after this one get as it was.
            foreach (int i in changed) fields[i].SetValue(null, first[i]);
            StaticState.ResetAll();
        }
    }

    // Values and texts compare by value, hooks by method and target; another object only by being there or not. A
    // date is read from the clock, which moves on between two resets.
    private static bool Same(object? a, object? b)
    {
        if (a == null || b == null) return a == null && b == null;
        if (a is DateTime ta && b is DateTime tb) return Math.Abs((ta - tb).TotalMinutes) < 1;
        if (a is Delegate da && b is Delegate db) return da.Method == db.Method && ReferenceEquals(da.Target, db.Target);
        if (a is string || a.GetType().IsValueType) return a.Equals(b);
        return true;
    }

    // A value that differs from the field's: a value moved, a text lengthened, a hook that does nothing in place of
    // another (a reset may call one), an object put where there was none. An object the field holds is left to it (a
    // reset may empty it in place).
    private static bool TryChange(FieldInfo f)
    {
        var other = Other(f.FieldType, f.GetValue(null), out bool changed);
        if (changed) f.SetValue(null, other);
        return changed;
    }

    private static object? Other(Type t, object? value, out bool changed)
    {
        changed = true;
        switch (value)
        {
            case bool b: return !b;
            case int i: return unchecked(i + 1);
            case long l: return unchecked(l + 1);
            case uint u: return unchecked(u + 1);
            case ulong ul: return unchecked(ul + 1);
            case short s: return (short)(s + 1);
            case byte y: return (byte)(y + 1);
            case float x: return x == 0f ? 1f : x * 2f;
            case double d: return d == 0 ? 1d : d * 2;
            case string text: return text + "~";
            case DateTime date: return date.AddDays(1);
            case Delegate: return DoNothing(t, out changed);
        }
        if (t.IsEnum) return Enum.ToObject(t, Convert.ToInt64(value) ^ 1);
        if (t.IsPrimitive) return Convert.ChangeType(Convert.ToInt64(value) ^ 1, t);
        if (Nullable.GetUnderlyingType(t) is { } inner)
            return value != null ? null : Other(inner, Activator.CreateInstance(inner), out changed);
        if (t.IsValueType) return OtherStruct(t, value!, out changed);
        if (value != null) { changed = false; return value; }
        if (typeof(Delegate).IsAssignableFrom(t)) return DoNothing(t, out changed);
        if (t == typeof(string)) return "~";
        if (t.IsArray) return Array.CreateInstance(t.GetElementType()!, 0);
        if (t.IsAbstract || t.IsInterface || HasFinalizer(t)) { changed = false; return null; }
        return RuntimeHelpers.GetUninitializedObject(t);
    }

    private static object? OtherStruct(Type t, object value, out bool changed)
    {
        var zero = Activator.CreateInstance(t)!;
        if (!value.Equals(zero)) { changed = true; return zero; }
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var v = Other(f.FieldType, f.GetValue(zero), out changed);
            if (!changed) continue;
            f.SetValue(zero, v);
            return zero;
        }
        changed = false;
        return value;
    }

    private static Delegate? DoNothing(Type delegateType, out bool changed)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        changed = !invoke.GetParameters().Any(p => p.ParameterType.IsByRef);
        if (!changed) return null;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        Expression body = invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType);
        return Expression.Lambda(delegateType, body, parameters).Compile();
    }

    private static bool HasFinalizer(Type t)
    {
        for (var x = t; x != null && x != typeof(object); x = x.BaseType)
            if (x.GetMethod("Finalize", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly) != null) return true;
        return false;
    }
}
