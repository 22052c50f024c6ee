using System.Numerics;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Engine.Core;

/// <summary>A named thing in the scene: a transform, components, a tag, a layer and an active flag.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    private string _name;
    private string _tag = Untagged;
    private int _layer;
    private bool _activeSelf = true;
    private bool _activeChangePending;

    public const string Untagged = "Untagged";

    public GameObject(string name = "GameObject") : this(GameContext.Current, name) { }

    public GameObject(GameContext context, string name)
    {
        Context = context;
        _name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        ActiveInHierarchy = true;
        context.Objects.Register(this);
    }

    internal GameContext Context { get; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;
    /// <summary>The same list for the engine's own loops, which then need no boxed enumerator.</summary>
    internal List<Component> ComponentList => _components;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }
    /// <summary>Set on the root of a copy made by <see cref="Spawn"/>: its pool's record of it.</summary>
    internal PooledCopy? Pooled { get; set; }
    public bool KeepOnLoad { get; internal set; }

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            Context.Objects.Rename(this, _name, value);
            _name = value;
        }
    }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            Context.Objects.Retag(this, _tag, value);
            _tag = value;
        }
    }

    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0 to 31.");
    }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    public bool CompareTag(string tag) => _tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    /// <summary>
    /// Recomputes active-in-hierarchy for this object and its children after a flag or parent change. The
    /// whole subtree takes its new state first, so an Awake or OnEnable already sees its children active.
    /// </summary>
    internal void RefreshActive()
    {
        MarkActiveChange();
        DeliverActiveChange();
    }

    private void MarkActiveChange()
    {
        var parent = Transform.Parent;
        bool now = _activeSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        _activeChangePending = true;
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.MarkActiveChange();
    }

    private void DeliverActiveChange()
    {
        if (!_activeChangePending) return;
        _activeChangePending = false;
        Context.Objects.ActiveChanged(this, ActiveInHierarchy);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.DeliverActiveChange();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Adds every component of type T on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) results.Add(match);
        }
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Adds a new component. An engine component made only of plain values (a rigidbody) that was removed from
    /// any object may be given again, at a new instance's values, so adding and removing one per blow costs no garbage.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(Context.Objects.TakeSpareComponent(typeof(T)) ?? new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    private Component AddComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        component.Attach(this);
        _components.Add(component);
        Context.Objects.ComponentAdded(component);
        return component;
    }

    internal void AddClonedComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>A pooled copy's node back in the scene: named without re-indexing (registering indexes it), every component live again and not yet woken.</summary>
    internal void Revive(string name, string tag, int layer)
    {
        _name = name;
        _tag = tag;
        Layer = layer;
        IsDestroyed = false;
        DestroyQueued = false;
        foreach (var c in _components)
        {
            c.IsDestroyed = false;
            if (c is Behaviour b) b.Renew();
        }
    }

    /// <summary>Calls the method of that name on every live behaviour of this object that has one.</summary>
    public void SendMessage(string methodName, object? argument = null) => Messages.Send(this, methodName, argument);

    /// <summary>Like <see cref="SendMessage"/>, then on each ancestor in turn.</summary>
    public void SendMessageUpwards(string methodName, object? argument = null)
    {
        for (var t = Transform; t != null; t = t.Parent)
            Messages.Send(t.GameObject, methodName, argument);
    }

    internal void DeliverCollision(Collision collision, bool enter)
    {
        var kind = enter ? CallbackKind.OnCollisionEnter : CallbackKind.OnCollisionExit;
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not Behaviour b || !b.IsLive || !b.Callbacks.Collision) continue;
            try
            {
                if (enter) b.OnCollisionEnter(collision);
                else b.OnCollisionExit(collision);
            }
            catch (Exception fault)
            {
                Context.Faults.Report(b, kind, fault);
            }
        }
    }

    internal void DeliverTrigger(Collider other, bool enter)
    {
        var kind = enter ? CallbackKind.OnTriggerEnter : CallbackKind.OnTriggerExit;
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not Behaviour b || !b.IsLive || !b.Callbacks.Trigger) continue;
            try
            {
                if (enter) b.OnTriggerEnter(other);
                else b.OnTriggerExit(other);
            }
            catch (Exception fault)
            {
                Context.Faults.Report(b, kind, fault);
            }
        }
    }

    /// <summary>The active object with exactly this name, or null.</summary>
    public static GameObject? Find(string name) => GameContext.Current.Objects.FindByName(name);

    public static GameObject? FindWithTag(string tag) => GameContext.Current.Objects.FindByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        GameContext.Current.Objects.FindAllByTag(tag, list);
        return list.ToArray();
    }

    /// <summary>Non-allocating form: <paramref name="results"/> is cleared, then holds the active objects of that tag.</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        GameContext.Current.Objects.FindAllByTag(tag, results);
    }

    /// <summary>Removes the object (and its children) at the end of the frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(GameObject target, float delay = 0f) => target.Context.Objects.Destroy(target, delay);

    public static void Destroy(Component target) => target.GameObject.Context.Objects.Destroy(target);

    /// <summary>Keeps the (root) object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.Transform.Root.GameObject.KeepOnLoad = true;

    public static GameObject Instantiate(GameObject template) =>
        Instantiate(template, template.Transform.Position, template.Transform.Rotation);

    /// <summary>A deep copy of the template's hierarchy named "name(Clone)", active, at the given pose.</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation) =>
        Cloner.Clone(template, position, rotation);

    /// <summary>
    /// A copy of the template, active, at the given pose, for things spawned over and over (traffic, pop-ups,
    /// effects). It is what Instantiate would give, but drawn from the scene's pool: destroying it (at once or
    /// after a delay) takes it out of the scene like any destroy and keeps it as a spare, and a later Spawn of
    /// the same template puts the spare back instead of building a new copy. A spawned copy may rely on:
    /// <list type="bullet">
    /// <item>the root's name (template name + "(Clone)"), names, tags, layers, poses and active flags of the
    /// hierarchy, and every cloned component field, taken from the template as it is at the Spawn;</item>
    /// <item>the callbacks of a new copy: Awake, OnEnable and Start again, after OnDisable and OnDestroy on the
    /// way out; no delayed call, routine or pending timed destroy survives into the next use;</item>
    /// <item>not-cloned fields back at a new instance's values, except containers, which a component that
    /// keeps state in one clears in <see cref="Component.OnRestored"/>.</item>
    /// </list>
    /// Its own lists, arrays and data objects are refilled rather than made again, so a copy must not hand
    /// them to longer-lived objects, and a reference kept to a destroyed copy may meet it again as a new one.
    /// A copy whose shape changed (components or children added or removed) or that was kept across loads is
    /// removed for good instead; one under an object that is removed returns on its own, as a root. Spares
    /// belong to the scene and go with it.
    /// </summary>
    public static GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation) =>
        template.Context.Objects.Spawn(template, position, rotation);

    public override string ToString() => _name;
}
