/*
 * Answers, by reflection, whether a type replaces the empty callbacks of Behaviour.
 * Behaviour.Callbacks passes its runtime type to Of, which builds the flags on the first request
 * and then reads them from a cache shared by all contexts.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace MotoBrawl.Engine.Core;

/// <summary>Which callbacks a behaviour type overrides; found once per type so frames never reflect.</summary>
internal sealed class BehaviourCallbacks
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Cache = new();

    private BehaviourCallbacks(Type type)
    {
        FixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate));
        Update = Overrides(type, nameof(Behaviour.Update));
        LateUpdate = Overrides(type, nameof(Behaviour.LateUpdate));
        OnGui = Overrides(type, nameof(Behaviour.OnGUI));
        // One flag covers enter and exit, so a type overriding only OnCollisionExit still gets
        // true.
        Collision = Overrides(type, nameof(Behaviour.OnCollisionEnter)) || Overrides(type, nameof(Behaviour.OnCollisionExit));
        Trigger = Overrides(type, nameof(Behaviour.OnTriggerEnter)) || Overrides(type, nameof(Behaviour.OnTriggerExit));
    }

    public bool FixedUpdate { get; }
    public bool Update { get; }
    public bool LateUpdate { get; }
    public bool OnGui { get; }
    public bool Collision { get; }
    public bool Trigger { get; }

    public static BehaviourCallbacks Of(Type type) => Cache.GetOrAdd(type, static t => new BehaviourCallbacks(t));

    private static bool Overrides(Type type, string name)
    {
        var flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(flags))
        {
            // The base definition ties the method to Behaviour's own virtual slot, so a same-named
            // overload or a method declared with new is passed over. An override inherited from a
            // middle class counts, since its declaring type is that class.
            if (method.Name == name && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                return method.DeclaringType != typeof(Behaviour);
        }
        return false;
    }
}
