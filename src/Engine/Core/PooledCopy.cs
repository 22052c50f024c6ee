/*
 * Puts a used copy back to its template's state without building it again. The constructor takes
 * over the map left by the first cloning and records which data objects belong to the copy. For
 * each reuse, Matches must run first and return true: it rebuilds the map and the component pairs
 * that RestoreFields then walks. While fields and collections are filled, Value decides for each
 * reference whether to redirect it, refill what the copy already holds, or make a new copy, and
 * adds refilled data to the same map.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace MotoBrawl.Engine.Core;

/// <summary>
/// One copy a pool made of its template, and what putting it back to the template's values needs: the map
/// from the template's objects and components to the copy's (rebuilt each time, so it follows the template),
/// and the data (lists, arrays, class instances) the copy owns, which is refilled rather than made again.
/// </summary>
internal sealed class PooledCopy
{
    /// <summary>
    /// Shared by all copies and keyed by closed type, so List&lt;int&gt; and List&lt;string&gt;
    /// have separate entries and the reflection in FillerOf is not repeated for each restore.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Action<object, object, PooledCopy>> CollectionFillers = new();

    private readonly Dictionary<object, object> _map;
    private readonly List<(Component Source, Component Target)> _pairs = new();
    private readonly HashSet<object> _owned = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Data already used as a target in this restore. If two template lists meet one and the same
    /// list in the copy, the first refills it and the second gets a new one, so they don't
    /// overwrite each other.
    /// </summary>
    private readonly HashSet<object> _claimed = new(ReferenceEqualityComparer.Instance);
    private string _templateName = "";
    private string _name = "";

    public PooledCopy(GameObject template, GameObject root, Dictionary<object, object> map)
    {
        Template = template;
        Root = root;
        // The caller's dictionary is kept, not copied, and emptied below. NoteOwned reads its
        // values, so it has to run before the clear.
        _map = map;
        NoteOwned();
        _map.Clear();
    }

    public GameObject Template { get; }
    public GameObject Root { get; }
    public List<(Component Source, Component Target)> Pairs => _pairs;

    /// <summary>The root's name: the template's with the copy suffix, made again only when the template was renamed.</summary>
    public string RootName
    {
        get
        {
            // Comparing references is enough: an equal name in another string instance only costs
            // one more concatenation.
            if (!ReferenceEquals(_templateName, Template.Name))
            {
                _templateName = Template.Name;
                _name = _templateName + Cloner.Suffix;
            }
            return _name;
        }
    }

    /// <summary>Pairs the copy's objects and components with the template's; false when the two no longer have one shape.</summary>
    public bool Matches()
    {
        // A false result can leave the map and pairs half filled, so RestoreFields must not follow
        // it.
        _map.Clear();
        _pairs.Clear();
        return Match(Template, Root);
    }

    private bool Match(GameObject source, GameObject copy)
    {
        _map[source] = copy;
        _map[source.Transform] = copy.Transform;
        var sources = source.ComponentList;
        var copies = copy.ComponentList;
        int next = 1;
        for (int i = 1; i < sources.Count; i++)
        {
            var component = sources[i];
            // Skipped without moving next: a template with slots 0, A, destroyed B, C still
            // matches a copy with 0, A, C, because C at i = 3 meets next = 2.
            if (component.IsDestroyed) continue;
            if (next >= copies.Count || copies[next].GetType() != component.GetType()) return false;
            _map[component] = copies[next];
            _pairs.Add((component, copies[next++]));
        }
        // Catches components left over in the copy; the loop above only notices missing or
        // different ones.
        if (next != copies.Count || source.Transform.ChildCount != copy.Transform.ChildCount) return false;
        for (int i = 0; i < source.Transform.ChildCount; i++)
        {
            if (!Match(source.Transform.GetChild(i).GameObject, copy.Transform.GetChild(i).GameObject)) return false;
        }
        return true;
    }

    /// <summary>Writes the template's field values into the copy's components (after <see cref="Matches"/>).</summary>
    public void RestoreFields()
    {
        _claimed.Clear();
        // Each pass covers all pairs before the next begins, so OnRestored runs only once every
        // component has its field values back.
        foreach (var (_, target) in _pairs) FieldCopier.ResetBookkeeping(target);
        foreach (var (source, target) in _pairs)
        {
            FieldCopier.ComponentFields(source.GetType())(source, target, this);
            if (source is Behaviour behaviour) ((Behaviour)target).Enabled = behaviour.Enabled;
        }
        foreach (var (source, target) in _pairs) target.OnRestored(source);
        // Data replaced during this restore drops out of the owned set, and what took its place is
        // known for the next one.
        NoteOwned();
    }

    /// <summary>The copy's own data is what the map now leads to, apart from objects and components.</summary>
    private void NoteOwned()
    {
        _owned.Clear();
        foreach (var (_, value) in _map)
        {
            if (value is not GameObject and not Component) _owned.Add(value);
        }
    }

    /// <summary>The copy's value for one template value; <paramref name="current"/> is what the copy holds now.</summary>
    internal object? Value(object? value, object? current)
    {
        if (value == null) return null;
        var type = value.GetType();
        switch (ClonePlan.KindOf(type))
        {
            case CloneKind.Remap:
                // A reference inside the template's hierarchy leads to the copy's counterpart; one
                // to anything outside is kept as it is.
                return _map.TryGetValue(value, out var mapped) ? mapped : value;
            case CloneKind.Copy when !type.IsValueType:
                // Two fields that share one list in the template share one list in the copy too.
                if (_map.TryGetValue(value, out var done)) return done;
                if (!Reusable(value, current)) return Cloner.CopyValue(value, _map);
                // Mapped before filling, so data that refers back to itself finds this entry
                // instead of recursing without end.
                _map[value] = current!;
                Fill(value, current!);
                return current;
            case CloneKind.Copy:
                return Cloner.CopyValue(value, _map);
            default:
                return value;
        }
    }

    /// <summary>
    /// Only data the copy owns is written into, since anything else may be in use elsewhere. Arrays
    /// can't be resized, so 3 slots can't take 5 values. A Stack enumerates from the top, so
    /// pushing in that order would reverse it. The claim comes last because Add changes the set,
    /// and must happen only once the other tests have passed.
    /// </summary>
    private bool Reusable(object value, object? current) =>
        current != null && current.GetType() == value.GetType() && _owned.Contains(current)
        && (current is not Array array || array.Length == ((Array)value).Length)
        && (!current.GetType().IsGenericType || current.GetType().GetGenericTypeDefinition() != typeof(Stack<>))
        && _claimed.Add(current);

    private void Fill(object source, object target)
    {
        var type = source.GetType();
        if (type.IsArray) FillArray((Array)source, (Array)target);
        else if (type.IsGenericType) FillerOf(type)(source, target, this);
        else FieldCopier.DataFields(type)(source, target, this);
    }

    private void FillArray(Array source, Array target)
    {
        // Kept elements need no mapping and are copied in bulk; others go through Value with the
        // old element offered for reuse.
        if (ClonePlan.KindOf(source.GetType().GetElementType()!) == CloneKind.Keep)
        {
            Array.Copy(source, target, source.Length);
            return;
        }
        for (int i = 0; i < source.Length; i++) target.SetValue(Value(source.GetValue(i), target.GetValue(i)), i);
    }

    private static Action<object, object, PooledCopy> FillerOf(Type type) => CollectionFillers.GetOrAdd(type, static t =>
    {
        var definition = t.GetGenericTypeDefinition();
        // Any generic type not named here falls to FillQueue, whose casts need a Queue, so another
        // collection kind needs its own filler.
        string name = definition == typeof(List<>) ? nameof(FillList)
            : definition == typeof(Dictionary<,>) ? nameof(FillDictionary)
            : definition == typeof(HashSet<>) ? nameof(FillSet)
            : nameof(FillQueue);
        var method = typeof(PooledCopy).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(t.GetGenericArguments());
        return method.CreateDelegate<Action<object, object, PooledCopy>>();
    });

    /// <summary>A collection item's copy; plain values are taken as they stand, without boxing.</summary>
    private T Item<T>(T item) => ClonePlan.KindOf(typeof(T)) == CloneKind.Keep ? item : (T)Value(item, null)!;

    private static void FillList<T>(object source, object target, PooledCopy copy)
    {
        var from = (List<T>)source;
        var into = (List<T>)target;
        if (ClonePlan.KindOf(typeof(T)) == CloneKind.Keep)
        {
            into.Clear();
            into.AddRange(from);
            return;
        }
        for (int i = 0; i < from.Count; i++)
        {
            // Reuse goes by position. With 3 template items and 5 in the copy, the first 3 are
            // replaced and the last 2 removed; with 1 in the copy, 2 are added.
            var item = (T)copy.Value(from[i], i < into.Count ? into[i] : null)!;
            if (i < into.Count) into[i] = item;
            else into.Add(item);
        }
        if (into.Count > from.Count) into.RemoveRange(from.Count, into.Count - from.Count);
    }

    private static void FillDictionary<TKey, TValue>(object source, object target, PooledCopy copy) where TKey : notnull
    {
        var into = (Dictionary<TKey, TValue>)target;
        // Clearing keeps the dictionary's own comparer. Old items are not offered for refilling,
        // as Item passes null for the current value.
        into.Clear();
        foreach (var (key, item) in (Dictionary<TKey, TValue>)source) into.Add(copy.Item(key), copy.Item(item));
    }

    private static void FillSet<T>(object source, object target, PooledCopy copy)
    {
        var into = (HashSet<T>)target;
        into.Clear();
        foreach (var item in (HashSet<T>)source) into.Add(copy.Item(item));
    }

    private static void FillQueue<T>(object source, object target, PooledCopy copy)
    {
        var into = (Queue<T>)target;
        into.Clear();
        // A queue enumerates oldest first, so enqueuing in that order preserves it.
        foreach (var item in (Queue<T>)source) into.Enqueue(copy.Item(item));
    }
}
