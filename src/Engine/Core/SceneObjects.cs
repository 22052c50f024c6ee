using System.Numerics;

namespace MotoBrawl.Engine.Core;

/// <summary>
/// Every object of a context: lookup by name and tag, the callback lists in creation order, and the
/// destroy queue. Lists are only appended to during a frame; removals happen when the frame ends.
/// </summary>
public sealed class SceneObjects
{
    private readonly GameContext _context;
    private readonly List<GameObject> _all = new();
    private readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);
    private readonly List<Behaviour> _awaitingAwake = new();
    private readonly List<Behaviour> _awaitingStart = new();
    /// <summary>
    /// Set when a behaviour joins the list and whenever one is sent OnEnable (as it wakes enabled, is enabled, or
    /// its object comes on): only then can one that waits become ready to start, so the list (mostly templates'
    /// behaviours, which never start) is not walked twice a frame for nothing.
    /// </summary>
    private bool _startsMayBeDue;
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<(GameObject Target, double Due)> _timedDestroys = new();
    private readonly ObjectPools _pools = new();
    /// <summary>Removed engine components of plain values, by type, for AddComponent to take again.</summary>
    private readonly Dictionary<Type, Stack<Component>> _spareComponents = new();
    private int _deferDepth;
    private int _batchStart;

    internal SceneObjects(GameContext context) => _context = context;

    internal List<Behaviour> FixedUpdates { get; } = new();
    internal List<Behaviour> Updates { get; } = new();
    internal List<Behaviour> LateUpdates { get; } = new();
    internal List<Behaviour> GuiBehaviours { get; } = new();

    public IReadOnlyList<GameObject> All => _all;
    public int Count => _all.Count;

    /// <summary>While building a scene or a copy, Awake and OnEnable wait until the whole thing exists.</summary>
    internal void BeginDeferAwake()
    {
        if (_deferDepth++ == 0) _batchStart = _awaitingAwake.Count;
    }

    /// <summary>
    /// Wakes what this batch queued. A copy made by one of these Awakes is a batch of its own, queued
    /// after this one's end: it wakes before its Instantiate returns and leaves this batch's entries alone.
    /// </summary>
    internal void EndDeferAwake()
    {
        if (--_deferDepth > 0) return;
        int start = _batchStart, end = _awaitingAwake.Count;
        try
        {
            for (int i = start; i < end; i++) Wake(_awaitingAwake[i]);
        }
        finally
        {
            _awaitingAwake.RemoveRange(start, _awaitingAwake.Count - start);
        }
    }

    internal void Register(GameObject obj)
    {
        _all.Add(obj);
        Index(_byName, obj.Name, obj);
        Index(_byTag, obj.Tag, obj);
    }

    internal void Rename(GameObject obj, string oldName, string newName)
    {
        Unindex(_byName, oldName, obj);
        Index(_byName, newName, obj);
    }

    internal void Retag(GameObject obj, string oldTag, string newTag)
    {
        Unindex(_byTag, oldTag, obj);
        Index(_byTag, newTag, obj);
    }

    internal void ComponentAdded(Component component)
    {
        component.OnAttached();
        if (component is not Behaviour b) return;
        var callbacks = b.Callbacks;
        if (callbacks.FixedUpdate) FixedUpdates.Add(b);
        if (callbacks.Update) Updates.Add(b);
        if (callbacks.LateUpdate) LateUpdates.Add(b);
        if (callbacks.OnGui) GuiBehaviours.Add(b);
        _awaitingStart.Add(b);
        _startsMayBeDue = true;
        if (_deferDepth > 0) _awaitingAwake.Add(b);
        else Wake(b);
    }

    private static void Wake(Behaviour b)
    {
        if (b.Awoken || b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        b.Awoken = true;
        b.Guard(static b => b.Awake(), CallbackKind.Awake);
        // Awake may have switched the behaviour or its object off; then OnEnable waits until it is back on.
        if (b.Enabled && !b.IsDestroyed && b.GameObject.ActiveInHierarchy) b.SendEnable();
    }

    internal void ActiveChanged(GameObject obj, bool active)
    {
        // By index over the components present now: an Awake may add more, and AddComponent wakes those itself.
        var components = obj.Components;
        for (int i = 0, n = components.Count; i < n; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            c.OnActiveChanged(active);
            if (c is not Behaviour b) continue;
            if (!active)
            {
                _context.Routines.StopAll(b);
                b.SendDisable();
            }
            else if (!b.Awoken)
            {
                if (_deferDepth > 0) { if (!_awaitingAwake.Contains(b)) _awaitingAwake.Add(b); }
                else Wake(b);
            }
            else if (b.Enabled) b.SendEnable();
        }
    }

    /// <summary>
    /// Runs Start for every live behaviour that has not started yet, in creation order. The list is tidied
    /// only when one started (most frames start nothing); destroyed ones also leave it with each flush of destroys.
    /// </summary>
    internal void RunPendingStarts()
    {
        if (!_startsMayBeDue) return;
        // Cleared first: a Start that wakes or enables another behaviour sets it again for the next call.
        _startsMayBeDue = false;
        bool started = false;
        for (int i = 0; i < _awaitingStart.Count; i++)
        {
            var b = _awaitingStart[i];
            if (b.IsDestroyed || b.Started || !b.IsLive || !b.Awoken) continue;
            b.Started = true;
            started = true;
            b.Guard(static b => b.Start(), CallbackKind.Start);
        }
        if (started) _awaitingStart.RemoveAll(static b => b.Started || b.IsDestroyed);
    }

    internal void StartsMayBeDue() => _startsMayBeDue = true;

    public GameObject? FindByName(string name) => FirstActive(_byName, name);

    public GameObject? FindByTag(string tag) => FirstActive(_byTag, tag);

    public void FindAllByTag(string tag, List<GameObject> results) => AddActive(_byTag, tag, results);

    public void FindAllByName(string name, List<GameObject> results) => AddActive(_byName, name, results);

    private static void AddActive(Dictionary<string, List<GameObject>> index, string key, List<GameObject> results)
    {
        if (!index.TryGetValue(key, out var list)) return;
        foreach (var obj in list)
        {
            if (obj.ActiveInHierarchy && !obj.IsDestroyed) results.Add(obj);
        }
    }

    internal void Destroy(GameObject target, float delay)
    {
        if (target.IsDestroyed) return;
        if (delay > 0f)
        {
            _timedDestroys.Add((target, _context.Clock.Now + delay));
            return;
        }
        if (target.DestroyQueued) return;
        target.DestroyQueued = true;
        _destroyQueue.Add(target);
    }

    internal void Destroy(Component target)
    {
        if (target is Transform) throw new InvalidOperationException("Destroy the object, not its transform.");
        if (!target.IsDestroyed && !_componentDestroyQueue.Contains(target)) _componentDestroyQueue.Add(target);
    }

    /// <summary>End of frame: timed destroys that are due, then every queued removal.</summary>
    internal void ProcessDestroys()
    {
        double now = _context.Clock.Now;
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].Due > now) continue;
            Destroy(_timedDestroys[i].Target, 0f);
            _timedDestroys.RemoveAt(i);
        }
        for (int i = 0; i < _componentDestroyQueue.Count; i++) RemoveComponent(_componentDestroyQueue[i]);
        _componentDestroyQueue.Clear();
        for (int i = 0; i < _destroyQueue.Count; i++) RemoveOrReturn(_destroyQueue[i]);
        if (_destroyQueue.Count > 0)
        {
            _destroyQueue.Clear();
            Compact();
        }
        // A spare's pending timed destroy must not reach it once it is taken again.
        if (_pools.Settle()) _timedDestroys.RemoveAll(static d => d.Target.IsDestroyed);
    }

    private void RemoveOrReturn(GameObject target)
    {
        if (Poolable(target)) Return(target);
        else RemoveTree(target);
    }

    /// <summary>A live copy from <see cref="Spawn"/> whose template is still there; one kept across loads is not pooled.</summary>
    private static bool Poolable(GameObject obj) =>
        obj.Pooled is { } pooled && !obj.IsDestroyed && !obj.KeepOnLoad && !pooled.Template.IsDestroyed;

    /// <summary>
    /// Goes through the same removal as any destroy but keeps its hierarchy, leaves its parent and waits to be
    /// a spare; so does a pooled copy under an object that is removed (a bullet mark on a car).
    /// </summary>
    private void Return(GameObject copy)
    {
        RetireTree(copy, detach: false);
        copy.Transform.SetParent(null, worldPositionStays: false);
        _pools.Returning(copy.Pooled!);
    }

    /// <summary>A copy of the template at the pose: a spare put back to the template's values, or a new one.</summary>
    internal GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation)
    {
        if (template.KeepOnLoad) return Cloner.Clone(template, position, rotation);
        var spare = _pools.Take(template);
        if (spare != null)
        {
            Revive(spare, position, rotation);
            return spare.Root;
        }
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = Cloner.Clone(template, position, rotation, map);
        copy.Pooled = new PooledCopy(template, copy, map);
        return copy;
    }

    /// <summary>Brings a spare back the way Instantiate builds a copy: hierarchy, values, registration, then wake-up.</summary>
    private void Revive(PooledCopy spare, Vector3 position, Quaternion rotation)
    {
        BeginDeferAwake();
        try
        {
            ReviveNode(spare.Template, spare.Root, spare.RootName);
            spare.Root.Transform.Position = position;
            spare.Root.Transform.Rotation = rotation;
            spare.RestoreFields();
            foreach (var (_, target) in spare.Pairs) ComponentAdded(target);
            spare.Root.SetActive(true);
        }
        finally
        {
            EndDeferAwake();
        }
    }

    private void ReviveNode(GameObject source, GameObject copy, string name)
    {
        copy.SetActive(false);
        copy.Revive(name, source.Tag, source.Layer);
        Register(copy);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        for (int i = 0; i < source.Transform.ChildCount; i++)
        {
            var child = source.Transform.GetChild(i).GameObject;
            var copyChild = copy.Transform.GetChild(i).GameObject;
            ReviveNode(child, copyChild, child.Name);
            if (child.ActiveSelf) copyChild.SetActive(true);
        }
    }

    /// <summary>
    /// Scene change: everything not kept across loads goes at once. Destroys already asked for on kept
    /// objects stay queued and happen as they would have.
    /// </summary>
    internal void DestroyAllExceptKept()
    {
        _pools.Clear();
        for (int i = 0; i < _all.Count; i++)
        {
            var obj = _all[i];
            if (obj.Transform.Parent == null && !obj.KeepOnLoad && !obj.IsDestroyed) RemoveTree(obj);
        }
        _timedDestroys.RemoveAll(static d => d.Target.IsDestroyed);
        Compact();
        _pools.Clear();
        _spareComponents.Clear();
    }

    private void RemoveTree(GameObject obj) => RetireTree(obj, detach: true);

    /// <summary>Removes the object and its children from the scene; <paramref name="detach"/> also takes them out of their parents.</summary>
    private void RetireTree(GameObject obj, bool detach)
    {
        if (obj.IsDestroyed) return;
        obj.IsDestroyed = true;
        for (int i = obj.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = obj.Transform.GetChild(i).GameObject;
            if (Poolable(child)) Return(child);
            else RetireTree(child, detach);
        }
        foreach (var c in obj.ComponentList) Retire(c);
        if (detach) obj.Transform.DetachForDestroy();
        Unindex(_byName, obj.Name, obj);
        Unindex(_byTag, obj.Tag, obj);
    }

    private void RemoveComponent(Component c)
    {
        Retire(c);
        c.GameObject.RemoveComponent(c);
        Compact();
        var type = c.GetType();
        if (!FieldCopier.CanBlank(type)) return;
        if (!_spareComponents.TryGetValue(type, out var spares)) _spareComponents[type] = spares = new Stack<Component>();
        spares.Push(c);
    }

    /// <summary>A removed component of the type, back at a new instance's values, or null when there is none to reuse.</summary>
    internal Component? TakeSpareComponent(Type type)
    {
        if (!_spareComponents.TryGetValue(type, out var spares) || spares.Count == 0) return null;
        var spare = spares.Pop();
        FieldCopier.Blank(spare);
        spare.IsDestroyed = false;
        return spare;
    }

    private void Retire(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b && b.Awoken)
        {
            b.SendDisable();
            b.Guard(static b => b.OnDestroy(), CallbackKind.OnDestroy);
        }
        c.IsDestroyed = true;
        c.OnDetached();
        if (c is Behaviour behaviour)
        {
            _context.Invoker.Cancel(behaviour, null);
            _context.Routines.StopAll(behaviour);
        }
    }

    private void Compact()
    {
        _all.RemoveAll(static o => o.IsDestroyed);
        FixedUpdates.RemoveAll(static b => b.IsDestroyed);
        Updates.RemoveAll(static b => b.IsDestroyed);
        LateUpdates.RemoveAll(static b => b.IsDestroyed);
        GuiBehaviours.RemoveAll(static b => b.IsDestroyed);
        _awaitingStart.RemoveAll(static b => b.IsDestroyed);
    }

    private static GameObject? FirstActive(Dictionary<string, List<GameObject>> index, string key)
    {
        if (!index.TryGetValue(key, out var list)) return null;
        foreach (var obj in list)
        {
            if (obj.ActiveInHierarchy && !obj.IsDestroyed) return obj;
        }
        return null;
    }

    private static void Index(Dictionary<string, List<GameObject>> index, string key, GameObject obj)
    {
        if (!index.TryGetValue(key, out var list)) index[key] = list = new List<GameObject>(1);
        list.Add(obj);
    }

    private static void Unindex(Dictionary<string, List<GameObject>> index, string key, GameObject obj)
    {
        if (index.TryGetValue(key, out var list)) list.Remove(obj);
    }
}
