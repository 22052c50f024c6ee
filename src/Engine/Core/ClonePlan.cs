using System.Collections.Concurrent;
using System.Reflection;

namespace MotoBrawl.Engine.Core;

/// <summary>
/// How Instantiate treats each type, worked out once per type:
/// <list type="bullet">
/// <item>kept as is: primitives, enums, strings, structs of such values, <see cref="SharedAssetAttribute"/>
/// types, and immutable classes (every field read-only and itself kept, as in records);</item>
/// <item>remapped: <see cref="GameObject"/> and components, to their copies when inside the copied hierarchy;</item>
/// <item>copied deeply: arrays, <c>List</c>, <c>Dictionary</c>, <c>HashSet</c>, <c>Queue</c>, <c>Stack</c>,
/// structs that hold references, and the game's own classes (field by field);</item>
/// <item>refused: anything else (delegates, engine bookkeeping, other framework classes, fields typed as an
/// interface or <c>object</c>). The copier shares such a value as it stands, and <see cref="CloneLint"/> names
/// the field so a test fails on it.</item>
/// </list>
/// Component fields marked <see cref="NotClonedAttribute"/> are left out (engine bookkeeping of its own).
/// </summary>
internal static class ClonePlan
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, (CloneKind Kind, string? Why)> Kinds = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ComponentFieldsByType = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> DataFieldsByType = new();
    private static readonly Type[] Collections = [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>)];

    /// <summary>Types whose answer is being worked out; a type that refers back to itself counts as kept meanwhile.</summary>
    [ThreadStatic] private static HashSet<Type>? _inProgress;
    /// <summary>Set when an answer leaned on that assumption: only the outermost answer of the cycle is then kept.</summary>
    [ThreadStatic] private static bool _assumed;

    public static CloneKind KindOf(Type type) => Classify(type).Kind;

    /// <summary>The kind of the type and, when refused, why.</summary>
    public static (CloneKind Kind, string? Why) Classify(Type type)
    {
        if (Kinds.TryGetValue(type, out var known)) return known;
        _inProgress ??= new HashSet<Type>();
        if (!_inProgress.Add(type))
        {
            _assumed = true;
            return (CloneKind.Keep, null);
        }
        try
        {
            var answer = Work(type);
            if (_inProgress.Count > 1 && _assumed) return answer;
            if (_inProgress.Count == 1) _assumed = false;
            return Kinds.GetOrAdd(type, answer);
        }
        finally
        {
            _inProgress.Remove(type);
        }
    }

    /// <summary>The fields a component type declares below the engine's base classes, without the not-cloned ones.</summary>
    public static FieldInfo[] ComponentFields(Type type) => ComponentFieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current != null && current != typeof(Behaviour) && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(InstanceFields))
            {
                if (!field.IsDefined(typeof(NotClonedAttribute))) fields.Add(field);
            }
        }
        return fields.ToArray();
    });

    /// <summary>Every instance field of a struct or plain class, its base classes' included.</summary>
    public static FieldInfo[] DataFields(Type type) => DataFieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current != null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
            fields.AddRange(current.GetFields(InstanceFields));
        return fields.ToArray();
    });

    private static (CloneKind, string?) Work(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)) return (CloneKind.Keep, null);
        if (type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type)) return (CloneKind.Remap, null);
        if (type.IsDefined(typeof(SharedAssetAttribute), inherit: true)) return (CloneKind.Keep, null);
        if (typeof(Delegate).IsAssignableFrom(type)) return Refused("a delegate would still call into the original");
        if (type.IsArray) return ArrayKind(type);
        if (type.IsGenericType && Array.IndexOf(Collections, type.GetGenericTypeDefinition()) >= 0) return CollectionKind(type);
        if (type.IsValueType) return StructKind(type);
        if (type.IsInterface || type.IsAbstract || type == typeof(object)) return Refused("its contents are not known until run time");
        if (IsImmutable(type)) return (CloneKind.Keep, null);
        if (type.Assembly == typeof(Component).Assembly || IsFramework(type))
            return Refused("a mutable class the copier does not know how to copy");
        return FieldsKind(type, CloneKind.Copy);
    }

    private static (CloneKind, string?) ArrayKind(Type type)
    {
        if (type.GetArrayRank() != 1) return Refused("only one-dimensional arrays are copied");
        var (kind, why) = Classify(type.GetElementType()!);
        return kind == CloneKind.Refused ? Refused($"its items cannot be copied ({why})") : (CloneKind.Copy, null);
    }

    private static (CloneKind, string?) CollectionKind(Type type)
    {
        foreach (var argument in type.GetGenericArguments())
        {
            var (kind, why) = Classify(argument);
            if (kind == CloneKind.Refused) return Refused($"its items cannot be copied ({argument.Name}: {why})");
        }
        return (CloneKind.Copy, null);
    }

    /// <summary>A struct of plain values is kept; one holding references is copied field by field.</summary>
    private static (CloneKind, string?) StructKind(Type type) => FieldsKind(type, CloneKind.Keep);

    private static (CloneKind, string?) FieldsKind(Type type, CloneKind whenPlain)
    {
        var result = whenPlain;
        foreach (var field in DataFields(type))
        {
            var (kind, why) = Classify(field.FieldType);
            if (kind == CloneKind.Refused) return Refused($"its field {field.Name} cannot be copied ({why})");
            if (kind != CloneKind.Keep) result = CloneKind.Copy;
        }
        return (result, null);
    }

    private static bool IsImmutable(Type type)
    {
        foreach (var field in DataFields(type))
        {
            if (!field.IsInitOnly || KindOf(field.FieldType) != CloneKind.Keep) return false;
        }
        return true;
    }

    private static bool IsFramework(Type type) =>
        type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) || ns.StartsWith("Microsoft.", StringComparison.Ordinal));

    private static (CloneKind, string?) Refused(string why) => (CloneKind.Refused, why);
}
