using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace MotoBrawl.Engine.Core;

/// <summary>Methods found by name (delayed calls, routines, messages), looked up once per type and name.</summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Parameterless = new();
    private static readonly ConcurrentDictionary<(Type, string), MessageReceiver?> Receivers = new();
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>> Calls = new();

    /// <summary>A parameterless method; a missing one is a scene-data fault and throws with its name.</summary>
    public static MethodInfo ParameterlessMethod(Type type, string name) =>
        FindParameterless(type, name) ?? throw new MissingMethodException(type.Name, name);

    /// <summary>
    /// A parameterless method as one call shared by every behaviour of the type, which is handed the behaviour:
    /// scheduling it on a fresh copy (every race builds its riders anew) makes nothing. A missing one throws.
    /// </summary>
    public static Action<Behaviour> Call(Type type, string name) =>
        Calls.GetOrAdd((type, name), static key => OpenCall(ParameterlessMethod(key.Item1, key.Item2)));

    private static Action<Behaviour> OpenCall(MethodInfo method)
    {
        var open = typeof(MethodCache).GetMethod(nameof(Open), BindingFlags.NonPublic | BindingFlags.Static)!;
        // Unwrapped, so a method that cannot be called this way fails as plainly as a missing one.
        return (Action<Behaviour>)open.MakeGenericMethod(method.DeclaringType!).Invoke(null, BindingFlags.DoNotWrapExceptions, null, [method], null)!;
    }

    private static Action<Behaviour> Open<T>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T>>();
        return behaviour => call((T)behaviour);
    }

    public static Func<object, IEnumerator> Routine(Type type, string name)
    {
        var method = FindParameterless(type, name);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
            throw new MissingMethodException(type.Name, name);
        return target => (IEnumerator)method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null)!;
    }

    /// <summary>A message receiver: a method of that name with no parameter or one; null when the type has none.</summary>
    public static MessageReceiver? Message(Type type, string name) =>
        Receivers.GetOrAdd((type, name), static key =>
        {
            var method = Find(key.Item1, key.Item2, maxParameters: 1);
            return method == null ? null : new MessageReceiver(method, method.GetParameters().Length == 1);
        });

    private static MethodInfo? FindParameterless(Type type, string name) =>
        Parameterless.GetOrAdd((type, name), static key => Find(key.Item1, key.Item2, maxParameters: 0));

    /// <summary>The most derived method of that name with at most that many parameters, private ones included.</summary>
    private static MethodInfo? Find(Type type, string name, int maxParameters)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length <= maxParameters && !m.IsGenericMethod)
                    return m;
            }
        }
        return null;
    }
}
