using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace MotoBrawl.Engine.Core;

/// <summary>Methods found by name (delayed calls, routines, messages), looked up once per type and name.</summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>A parameterless void method; a missing one is a scene-data fault and throws with its name.</summary>
    public static MethodInfo Parameterless(Type type, string name) =>
        Find(type, name, 0) ?? throw new MissingMethodException(type.Name, name);

    public static Func<object, IEnumerator> Routine(Type type, string name)
    {
        var method = Find(type, name, 0);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
            throw new MissingMethodException(type.Name, name);
        return target => (IEnumerator)method.Invoke(target, null)!;
    }

    /// <summary>A message receiver: a method of that name with no parameter or one; null when the type has none.</summary>
    public static MethodInfo? Message(Type type, string name) =>
        Methods.GetOrAdd((type, "msg:" + name), key => FindMessage(key.Item1, name));

    private static MethodInfo? Find(Type type, string name, int parameters) =>
        Methods.GetOrAdd((type, name), key =>
        {
            for (var t = key.Item1; t != null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name == name && m.GetParameters().Length == parameters && !m.IsGenericMethod)
                        return m;
                }
            }
            return null;
        });

    private static MethodInfo? FindMessage(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethod)
                    return m;
            }
        }
        return null;
    }
}
