namespace MotoBrawl.Engine.Core;

/// <summary>A part of a game object. Engine components hold data for the host or a subsystem.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the object exists, is active in the hierarchy and (for behaviours) is enabled.</summary>
    public virtual bool IsLive => !IsDestroyed && GameObject.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Called once the component sits on its object (and, for copies, has its field values).</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called when the component or its object is removed for good.</summary>
    protected internal virtual void OnDetached() { }

    /// <summary>Called when the object's active-in-hierarchy state flips.</summary>
    protected internal virtual void OnActiveChanged(bool active) { }

    /// <summary>
    /// Called on a copy made by Instantiate after its fields were copied, so a component can give itself
    /// its own copies of mutable data (materials, playback state) instead of sharing the template's.
    /// </summary>
    protected internal virtual void OnCloned(Component source) { }

    /// <summary>
    /// Called on a pooled copy taken again, after its fields were put back to the template's, so a component
    /// can reset state it keeps in containers of its own (see <see cref="GameObject.Spawn"/>).
    /// </summary>
    protected internal virtual void OnRestored(Component source) { }
}
