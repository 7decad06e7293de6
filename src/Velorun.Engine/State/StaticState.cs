using System.Runtime.CompilerServices;

namespace Velorun.Engine;

/// <summary>
/// The one reset of the process's global state. A type that keeps mutable static state registers its reset here from
/// its static constructor, next to the state: <see cref="Register"/> runs the reset once, so the reset is where the
/// first values are written, and a reset writes its own type's state only (it may run inside that type's first touch).
/// A reset that reads another type's state (the first dates read the game's clock) touches that type in its first run,
/// before it is kept, so the other type is reset first every time.
/// <see cref="ResetAll"/> (a test's fresh start, an application restart in a test) puts the engine and the game back
/// to a fresh process. A type first touched after a reset starts from its first values and registers then, so nothing
/// is missed. State marked <see cref="SurvivesResetAttribute"/> is kept.
/// </summary>
public static class StaticState
{
    // A type can be touched first on the background worker, so registrations take a lock; resets run outside it.
    private static readonly object gate = new();
    private static readonly List<Action> resets = new();
    private static readonly HashSet<Type> owners = new();

    /// <summary>
    /// Runs <paramref name="reset"/> and keeps it for <see cref="ResetAll"/>; called from the static constructor of the
    /// type that declares it. The owner is that declaring type (a lambda counts for the type it is written in).
    /// </summary>
    public static void Register(Action reset)
    {
        var owner = OwnerOf(reset);
        reset();
        lock (gate)
        {
            if (!owners.Add(owner)) throw new InvalidOperationException(owner.FullName + " registered its reset twice");
            resets.Add(reset);
        }
    }

    /// <summary>The types registered so far.</summary>
    public static Type[] RegisteredTypes()
    {
        lock (gate) return owners.ToArray();
    }

    /// <summary>True once <paramref name="type"/> (for a generic type, any of its constructed types) has registered.</summary>
    public static bool IsRegistered(Type type)
    {
        lock (gate)
        {
            if (owners.Contains(type)) return true;
            if (!type.IsGenericTypeDefinition) return false;
            foreach (var t in owners)
                if (t.IsGenericType && t.GetGenericTypeDefinition() == type) return true;
            return false;
        }
    }

    /// <summary>
    /// Destroys every object first, while the state their OnDestroy reads is still live, then runs every registered
    /// reset in the order they were kept (a reset that touches a type not yet touched runs that type's too).
    /// </summary>
    public static void ResetAll()
    {
        World.DestroyAll();
        for (int i = 0; ; i++)
        {
            Action reset;
            lock (gate)
            {
                if (i >= resets.Count) break;
                reset = resets[i];
            }
            reset();
        }
    }

    private static Type OwnerOf(Action reset)
    {
        var type = reset.Method.DeclaringType ?? throw new ArgumentException("A reset must belong to a type", nameof(reset));
        // A lambda lives in a compiler-made class nested in the type that wrote it.
        while (type.IsDefined(typeof(CompilerGeneratedAttribute), false) && type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }
}
