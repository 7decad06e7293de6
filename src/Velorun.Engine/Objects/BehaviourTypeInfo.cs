/*
 * Works out by reflection which callbacks a concrete behaviour type overrides and what order it
 * runs in. Get returns the cached answer or has Build compute it. The inheritance chain is thus
 * walked on the first request, and later ones cost a dictionary lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Velorun.Engine;

/// <summary>Which callbacks a behaviour type overrides and its execution order; computed once per type.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> cache = new();

    public bool HasUpdate, HasFixedUpdate, HasLateUpdate, HasStart, HasTrigger, HasPause, HasFocus, HasQuit;
    public int Order;

    public static BehaviourTypeInfo Get(Type t) => cache.GetOrAdd(t, Build);

    private static BehaviourTypeInfo Build(Type t)
    {
        bool Overrides(string method, params Type[] args)
        {
            // Stops short of Behaviour, whose own empty virtuals would make every callback look
            // overridden. Going level by level with DeclaredOnly still finds an override in a base
            // class between t and Behaviour.
            for (var type = t; type != null && type != typeof(Behaviour); type = type.BaseType)
            {
                var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, args, null);
                if (m != null) return true;
            }
            return false;
        }
        return new BehaviourTypeInfo
        {
            HasUpdate = Overrides("Update"),
            HasFixedUpdate = Overrides("FixedUpdate"),
            HasLateUpdate = Overrides("LateUpdate"),
            HasStart = Overrides("Start"),
            HasTrigger = Overrides("OnTriggerEnter", typeof(Collider)) || Overrides("OnTriggerExit", typeof(Collider)),
            HasPause = Overrides("OnApplicationPause", typeof(bool)),
            HasFocus = Overrides("OnApplicationFocus", typeof(bool)),
            HasQuit = Overrides("OnApplicationQuit"),
            Order = t.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0,
        };
    }
}
