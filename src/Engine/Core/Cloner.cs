using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace MotoBrawl.Engine.Core;

/// <summary>
/// Deep copies of object hierarchies. Every component field is copied by the rules of <see cref="ClonePlan"/>:
/// references to objects or components inside the copied hierarchy point at the copies, outside ones stay,
/// shared assets stay shared, and mutable data is copied so that a copy never shares it with its template.
/// Data reached twice is copied once, so two fields that shared a list still share one list in the copy.
/// </summary>
internal static class Cloner
{
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static readonly ConcurrentDictionary<Type, Func<object, Dictionary<object, object>, object>> CollectionCopiers = new();

    /// <summary>What a copy's root name adds to its template's.</summary>
    public const string Suffix = "(Clone)";

    public static GameObject Clone(GameObject template, Vector3 position, Quaternion rotation) =>
        Clone(template, position, rotation, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));

    /// <summary>A copy; <paramref name="map"/> is left holding every template object and datum with its copy.</summary>
    public static GameObject Clone(GameObject template, Vector3 position, Quaternion rotation, Dictionary<object, object> map)
    {
        var context = template.Context;
        var components = new List<(Component Source, Component Copy)>();
        context.Objects.BeginDeferAwake();
        try
        {
            var copy = CopyTree(template, null, map, components);
            copy.Name = template.Name + Suffix;
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            foreach (var (source, target) in components) CopyFields(source, target, map);
            foreach (var (source, target) in components) target.OnCloned(source);
            foreach (var (_, target) in components) context.Objects.ComponentAdded(target);
            copy.SetActive(true);
            return copy;
        }
        finally
        {
            context.Objects.EndDeferAwake();
        }
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> components)
    {
        var copy = new GameObject(source.Context, source.Name) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        if (parent != null) copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        foreach (var component in source.ComponentList)
        {
            if (component is Transform || component.IsDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(component.GetType())!;
            copy.AddClonedComponent(clone);
            map[component] = clone;
            components.Add((component, clone));
        }
        for (int i = 0; i < source.Transform.ChildCount; i++)
            CopyTree(source.Transform.GetChild(i).GameObject, copy.Transform, map, components);
        if (parent != null && source.ActiveSelf) copy.SetActive(true);
        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in ClonePlan.ComponentFields(source.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(source), map));
        if (source is Behaviour behaviour) ((Behaviour)target).Enabled = behaviour.Enabled;
    }

    /// <summary>The copy's value for one source value, by the kind of its run-time type.</summary>
    internal static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        if (value == null) return null;
        var type = value.GetType();
        switch (ClonePlan.KindOf(type))
        {
            case CloneKind.Remap:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case CloneKind.Copy when type.IsValueType:
                return CopyFieldsOf(value, value, map);
            case CloneKind.Copy:
                return map.TryGetValue(value, out var copied) ? copied : CopyObject(value, type, map);
            default:
                return value;
        }
    }

    private static object CopyObject(object value, Type type, Dictionary<object, object> map)
    {
        if (type.IsArray) return CopyArray((Array)value, map);
        if (type.IsGenericType) return CopierOf(type)(value, map);
        var copy = MemberwiseCloneMethod.Invoke(value, null)!;
        map[value] = copy;
        return CopyFieldsOf(value, copy, map);
    }

    /// <summary>Writes copies of the source's fields into <paramref name="target"/> (a boxed struct may be its own source).</summary>
    private static object CopyFieldsOf(object source, object target, Dictionary<object, object> map)
    {
        foreach (var field in ClonePlan.DataFields(source.GetType()))
        {
            if (ClonePlan.KindOf(field.FieldType) != CloneKind.Keep) field.SetValue(target, CopyValue(field.GetValue(source), map));
        }
        return target;
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        map[array] = copy;
        if (ClonePlan.KindOf(array.GetType().GetElementType()!) == CloneKind.Keep) return copy;
        for (int i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
        return copy;
    }

    private static Func<object, Dictionary<object, object>, object> CopierOf(Type type) => CollectionCopiers.GetOrAdd(type, static t =>
    {
        var definition = t.GetGenericTypeDefinition();
        string name = definition == typeof(List<>) ? nameof(CopyList)
            : definition == typeof(Dictionary<,>) ? nameof(CopyDictionary)
            : definition == typeof(HashSet<>) ? nameof(CopySet)
            : definition == typeof(Queue<>) ? nameof(CopyQueue)
            : nameof(CopyStack);
        var method = typeof(Cloner).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(t.GetGenericArguments());
        return method.CreateDelegate<Func<object, Dictionary<object, object>, object>>();
    });

    private static object CopyList<T>(object value, Dictionary<object, object> map)
    {
        var source = (List<T>)value;
        // The same capacity, so a list sized up front to spare frames from growing it stays that way.
        var copy = new List<T>(source.Capacity);
        map[source] = copy;
        foreach (var item in source) copy.Add(Copy(item, map));
        return copy;
    }

    private static object CopyDictionary<TKey, TValue>(object value, Dictionary<object, object> map) where TKey : notnull
    {
        var source = (Dictionary<TKey, TValue>)value;
        var copy = new Dictionary<TKey, TValue>(source.Count, source.Comparer);
        map[source] = copy;
        foreach (var (key, item) in source) copy.Add(Copy(key, map), Copy(item, map));
        return copy;
    }

    private static object CopySet<T>(object value, Dictionary<object, object> map)
    {
        var source = (HashSet<T>)value;
        var copy = new HashSet<T>(source.Count, source.Comparer);
        map[source] = copy;
        foreach (var item in source) copy.Add(Copy(item, map));
        return copy;
    }

    private static object CopyQueue<T>(object value, Dictionary<object, object> map)
    {
        var source = (Queue<T>)value;
        var copy = new Queue<T>(source.Count);
        map[source] = copy;
        foreach (var item in source) copy.Enqueue(Copy(item, map));
        return copy;
    }

    private static object CopyStack<T>(object value, Dictionary<object, object> map)
    {
        var source = (Stack<T>)value;
        var copy = new Stack<T>(source.Count);
        map[source] = copy;
        // A stack lists its top first; pushing bottom first keeps the order.
        var items = source.ToArray();
        for (int i = items.Length - 1; i >= 0; i--) copy.Push(Copy(items[i], map));
        return copy;
    }

    private static T Copy<T>(T item, Dictionary<object, object> map) => (T)CopyValue(item, map)!;
}
