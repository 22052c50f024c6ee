using System.Collections;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Engine.Core;

/// <summary>
/// Base of every game behaviour. The engine calls, for enabled behaviours on active objects only:
/// <c>Awake</c> when the behaviour is created (after its scene or copy is complete), <c>OnEnable</c> after it
/// and whenever it is enabled again, <c>Start</c> once before its first <c>FixedUpdate</c> or <c>Update</c>;
/// then each frame: <c>FixedUpdate</c> once per physics step (followed by contact and trigger events),
/// <c>Update</c>, due delayed calls and routines, <c>LateUpdate</c>, and <c>OnGUI</c> once per GUI pass;
/// <c>OnDisable</c> and <c>OnDestroy</c> on the way out. Only overridden callbacks are called; which ones a
/// type overrides is found once per type.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    [NotCloned] internal bool Started;
    [NotCloned] internal bool Awoken;
    [NotCloned] internal long CreationOrder = Interlocked.Increment(ref _creationCounter);
    private static long _creationCounter;

    /// <summary>A pooled copy's behaviour taken again: it counts as new, so it wakes and starts once more.</summary>
    internal void Renew()
    {
        Awoken = false;
        Started = false;
        CreationOrder = Interlocked.Increment(ref _creationCounter);
    }

    internal BehaviourCallbacks Callbacks => BehaviourCallbacks.Of(GetType());

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Awoken || !GameObject.ActiveInHierarchy || IsDestroyed) return;
            if (value) SendEnable();
            else SendDisable();
        }
    }

    /// <summary>True between an OnEnable and its OnDisable, so each OnDisable answers exactly one OnEnable.</summary>
    internal bool EnableSent { get; private set; }

    internal void SendEnable()
    {
        GameObject.Context.Objects.StartsMayBeDue();
        if (EnableSent) return;
        EnableSent = true;
        Guard(static b => b.OnEnable(), CallbackKind.OnEnable);
    }

    internal void SendDisable()
    {
        if (!EnableSent) return;
        EnableSent = false;
        Guard(static b => b.OnDisable(), CallbackKind.OnDisable);
    }

    /// <summary>Runs one callback; a throw is this behaviour's fault, reported, and the caller goes on.</summary>
    internal void Guard(Action<Behaviour> callback, CallbackKind kind)
    {
        try
        {
            callback(this);
        }
        catch (Exception fault)
        {
            GameObject.Context.Faults.Report(this, kind, fault);
        }
    }

    // Sealed, so the frame loop's checks of every behaviour are direct calls.
    public sealed override bool IsLive => _enabled && base.IsLive;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Schedules one call of this behaviour's own parameterless method after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) =>
        GameObject.Context.Invoker.Schedule(this, methodName, MethodCache.Call(GetType(), methodName), delay);

    /// <summary>Removes every pending call of that name on this behaviour.</summary>
    public void CancelInvoke(string methodName) => GameObject.Context.Invoker.Cancel(this, methodName);

    /// <summary>Removes every pending call on this behaviour.</summary>
    public void CancelInvoke() => GameObject.Context.Invoker.Cancel(this, null);

    public bool IsInvoking(string methodName) => GameObject.Context.Invoker.IsPending(this, methodName);

    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.Context.Routines.Start(this, routine);

    /// <summary>Starts the parameterless routine method of that name on this behaviour.</summary>
    public Coroutine StartCoroutine(string methodName) =>
        StartCoroutine(MethodCache.Routine(GetType(), methodName).Invoke(this));

    public void StopCoroutine(Coroutine routine) => GameObject.Context.Routines.Stop(routine);

    public void StopAllCoroutines() => GameObject.Context.Routines.StopAll(this);

    public static GameObject Instantiate(GameObject template) => GameObject.Instantiate(template);

    public static GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) =>
        GameObject.Instantiate(template, position, rotation);

    /// <summary>A pooled copy of the template; see <see cref="GameObject.Spawn"/>.</summary>
    public static GameObject Spawn(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) =>
        GameObject.Spawn(template, position, rotation);

    public static void Destroy(GameObject target, float delay = 0f) => GameObject.Destroy(target, delay);

    public static void Destroy(Component target) => GameObject.Destroy(target);
}
