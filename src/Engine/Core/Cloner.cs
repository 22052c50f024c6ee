using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace MotoBrawl.Engine.Core;

/// <summary>
/// Deep copies of object hierarchies. Field values are copied; references to objects or components inside
/// the copied hierarchy point at the copies, references outside stay; lists and arrays are copied too.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static GameObject Clone(GameObject template, Vector3 position, Quaternion rotation)
    {
        var context = template.Context;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        context.Objects.BeginDeferAwake();
        try
        {
            var copy = CopyTree(template, null, map);
            copy.Name = template.Name + "(Clone)";
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            foreach (var pair in map)
            {
                if (pair.Key is Component source && source is not Transform) CopyFields(source, (Component)pair.Value, map);
            }
            foreach (var pair in map)
            {
                if (pair.Key is Component source && source is not Transform) ((Component)pair.Value).OnCloned(source);
            }
            foreach (var pair in map)
            {
                if (pair.Value is Component added && added is not Transform) context.Objects.ComponentAdded(added);
            }
            copy.SetActive(true);
            return copy;
        }
        finally
        {
            context.Objects.EndDeferAwake();
        }
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map)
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
        }
        for (int i = 0; i < source.Transform.ChildCount; i++)
            CopyTree(source.Transform.GetChild(i).GameObject, copy.Transform, map);
        if (parent != null && source.ActiveSelf) copy.SetActive(true);
        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(source), map));
        if (source is Behaviour behaviour) ((Behaviour)target).Enabled = behaviour.Enabled;
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null or string:
                return value;
            case GameObject or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (int i = 0; i < arrayCopy.Length; i++) arrayCopy.SetValue(CopyValue(array.GetValue(i), map), i);
                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) listCopy.Add(CopyValue(item, map));
                return listCopy;
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current != null && current != typeof(Behaviour) && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(NotClonedAttribute))) continue;
                fields.Add(field);
            }
        }
        return fields.ToArray();
    });
}
