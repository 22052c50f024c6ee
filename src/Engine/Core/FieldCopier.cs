using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace MotoBrawl.Engine.Core;

/// <summary>
/// Field-by-field copiers made once per type, so a pooled copy is put back to its template's values without
/// reflection or boxing per field. Plain values are copied as they stand; every reference (and every struct
/// that holds one) goes through <see cref="PooledCopy.Value"/>, which remaps, shares or copies it by the rules
/// of <see cref="ClonePlan"/>.
/// </summary>
internal static class FieldCopier
{
    private static readonly MethodInfo ValueMethod = typeof(PooledCopy).GetMethod(nameof(PooledCopy.Value), BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly ConcurrentDictionary<Type, Action<object, object, PooledCopy>> Components = new();
    private static readonly ConcurrentDictionary<Type, Action<object, object, PooledCopy>> Data = new();
    private static readonly ConcurrentDictionary<Type, (Action<object, object, PooledCopy> Copy, object Fresh)> Bookkeeping = new();

    /// <summary>Copies the component's cloned fields from <c>source</c> into <c>target</c>.</summary>
    public static Action<object, object, PooledCopy> ComponentFields(Type type) =>
        Components.GetOrAdd(type, static t => Emit(t, ClonePlan.ComponentFields(t), direct: false));

    /// <summary>Copies every field of a plain class (its base classes' included) into an existing instance.</summary>
    public static Action<object, object, PooledCopy> DataFields(Type type) =>
        Data.GetOrAdd(type, static t => Emit(t, ClonePlan.DataFields(t), direct: false));

    /// <summary>
    /// Puts the component's not-cloned fields back to a new instance's values: plain values, and references a
    /// new instance starts without. Containers a new instance makes for itself are left to
    /// <see cref="Component.OnRestored"/>, since sharing one instance's would tie the copies together.
    /// </summary>
    public static void ResetBookkeeping(Component target)
    {
        var (copy, fresh) = Bookkeeping.GetOrAdd(target.GetType(), static t =>
        {
            var fresh = Activator.CreateInstance(t)!;
            return (Emit(t, NotClonedFields(t, fresh), direct: true), fresh);
        });
        copy(fresh, target, null!);
    }

    private static FieldInfo[] NotClonedFields(Type type, object fresh) =>
        Array.FindAll(OwnFields(type), field => field.IsDefined(typeof(NotClonedAttribute))
            && (field.FieldType.IsValueType || field.GetValue(fresh) == null || ClonePlan.KindOf(field.FieldType) == CloneKind.Keep));

    private static readonly ConcurrentDictionary<Type, (Action<object, object, PooledCopy>? Copy, object? Fresh)> Blanks = new();

    /// <summary>Whether a removed component of the type can be put back to a new instance's state: an engine component of plain values (a rigidbody).</summary>
    public static bool CanBlank(Type type) => BlankOf(type).Copy != null;

    /// <summary>Puts a removed component (of a type <see cref="CanBlank"/> accepts) back to a new instance's values.</summary>
    public static void Blank(Component target)
    {
        var (copy, fresh) = BlankOf(target.GetType());
        copy!(fresh!, target, null!);
    }

    private static (Action<object, object, PooledCopy>? Copy, object? Fresh) BlankOf(Type type) => Blanks.GetOrAdd(type, static t =>
    {
        var fields = OwnFields(t);
        bool plain = !typeof(Behaviour).IsAssignableFrom(t) && t.Assembly == typeof(Component).Assembly
            && Array.TrueForAll(fields, static f => f.FieldType.IsValueType && ClonePlan.KindOf(f.FieldType) == CloneKind.Keep);
        return plain ? (Emit(t, fields, direct: true), Activator.CreateInstance(t)) : (null, null);
    });

    /// <summary>Every field a component type declares below the engine's base classes.</summary>
    private static FieldInfo[] OwnFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var current = type; current != null && current != typeof(Behaviour) && current != typeof(Component); current = current.BaseType)
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return fields.ToArray();
    }

    /// <summary>
    /// (source, target, copy) => each field of target = source's; with <paramref name="direct"/> every field
    /// is copied as it stands, otherwise references and structs that hold them go through the copy's rules.
    /// </summary>
    private static Action<object, object, PooledCopy> Emit(Type type, FieldInfo[] fields, bool direct)
    {
        var method = new DynamicMethod("Restore" + type.Name, null, [typeof(object), typeof(object), typeof(PooledCopy)], typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        foreach (var field in fields)
        {
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, type);
            var fieldType = field.FieldType;
            bool plain = direct || (fieldType.IsValueType && ClonePlan.KindOf(fieldType) != CloneKind.Copy);
            if (plain)
            {
                LoadField(il, 0, type, field);
            }
            else
            {
                il.Emit(OpCodes.Ldarg_2);
                LoadField(il, 0, type, field);
                if (fieldType.IsValueType)
                {
                    il.Emit(OpCodes.Box, fieldType);
                    il.Emit(OpCodes.Ldnull);
                }
                else
                {
                    LoadField(il, 1, type, field);
                }
                il.Emit(OpCodes.Callvirt, ValueMethod);
                il.Emit(fieldType.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, fieldType);
            }
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, PooledCopy>>();
    }

    private static void LoadField(ILGenerator il, short argument, Type type, FieldInfo field)
    {
        il.Emit(OpCodes.Ldarg, argument);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Ldfld, field);
    }
}
