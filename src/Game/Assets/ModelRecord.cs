using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// A built model as data: its objects in depth-first order with their places, meshes and materials, and the
/// order they were made in (copies are made in the same order, so finding an object by name picks the same
/// one). The materials are copied when recorded, so changes made to the built model later are not recorded.
/// </summary>
public sealed class ModelRecord
{
    private readonly ModelPartRecord[] _parts;
    private readonly int[] _madeOrder;
    /// <summary>The model's own materials as built.</summary>
    private readonly Material[] _materials;
    private readonly Texture? _dress;

    private ModelRecord(ModelPartRecord[] parts, int[] madeOrder, Material[] materials, Texture? dress)
    {
        _parts = parts;
        _madeOrder = madeOrder;
        _materials = materials;
        _dress = dress;
    }

    public static ModelRecord Of(GameObject root, Texture? dress, IReadOnlyList<Material> shared)
    {
        var parts = new List<ModelPartRecord>();
        var materials = new List<Material>();
        var index = new Dictionary<Material, int>(ReferenceEqualityComparer.Instance);
        var objects = new List<GameObject>();
        Add(root.Transform, -1, parts, objects, materials, index, shared);
        return new ModelRecord([.. parts], MadeOrder(objects), [.. materials], dress);
    }

    /// <summary>
    /// A fresh copy of the model in the current context; parts that shared a material share its copy, and what
    /// wore the recorded dress wears <paramref name="dress"/>.
    /// </summary>
    public GameObject Copy(Texture? dress, IReadOnlyList<Material> shared)
    {
        var materials = new Material?[_materials.Length];
        var objects = new GameObject[_parts.Length];
        foreach (int i in _madeOrder) objects[i] = new GameObject(_parts[i].Name);
        for (int i = 0; i < _parts.Length; i++)
        {
            var part = _parts[i];
            var obj = objects[i];
            obj.Tag = part.Tag;
            obj.Layer = part.Layer;
            if (part.Parent >= 0) obj.Transform.SetParent(objects[part.Parent].Transform, worldPositionStays: false);
            obj.Transform.LocalPosition = part.Position;
            obj.Transform.LocalRotation = part.Rotation;
            obj.Transform.LocalScale = part.Scale;
            if (part.Material != ModelPartRecord.NoRenderer)
            {
                var renderer = obj.AddComponent<MeshRenderer>();
                renderer.Mesh = part.Mesh;
                renderer.Enabled = part.Enabled;
                renderer.Material = part.Material >= 0
                    ? materials[part.Material] ??= Dressed(_materials[part.Material], dress)
                    : shared[ModelPartRecord.SharedSlot(part.Material)];
            }
            if (!part.Active) obj.SetActive(false);
        }
        return objects[0];
    }

    private Material Dressed(Material recorded, Texture? dress)
    {
        var copy = recorded.Copy();
        if (_dress != null && ReferenceEquals(copy.MainTexture, _dress)) copy.MainTexture = dress;
        return copy;
    }

    private static void Add(Transform node, int parent, List<ModelPartRecord> parts, List<GameObject> objects, List<Material> materials,
        Dictionary<Material, int> index, IReadOnlyList<Material> shared)
    {
        var obj = node.GameObject;
        objects.Add(obj);
        var renderer = Renderer(obj);
        int material = renderer == null ? ModelPartRecord.NoRenderer : MaterialIndex(renderer.Material, materials, index, shared);
        int self = parts.Count;
        parts.Add(new ModelPartRecord(obj.Name, obj.Tag, obj.Layer, obj.ActiveSelf, parent, node.LocalPosition, node.LocalRotation,
            node.LocalScale, renderer?.Mesh, material, renderer?.Enabled ?? false));
        for (int i = 0; i < node.ChildCount; i++) Add(node.GetChild(i), self, parts, objects, materials, index, shared);
    }

    /// <summary>The parts' indices in the order their objects were made, read off the context's list of objects.</summary>
    private static int[] MadeOrder(List<GameObject> objects)
    {
        var part = new Dictionary<GameObject, int>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < objects.Count; i++) part.Add(objects[i], i);
        var order = new List<int>(objects.Count);
        foreach (var obj in GameContext.Current.Objects.All)
        {
            if (part.TryGetValue(obj, out int i)) order.Add(i);
        }
        return [.. order];
    }

    private static int MaterialIndex(Material material, List<Material> materials, Dictionary<Material, int> index, IReadOnlyList<Material> shared)
    {
        for (int s = 0; s < shared.Count; s++)
        {
            if (ReferenceEquals(shared[s], material)) return ModelPartRecord.SharedSlot(s);
        }
        if (!index.TryGetValue(material, out int i))
        {
            i = materials.Count;
            materials.Add(material.Copy());
            index.Add(material, i);
        }
        return i;
    }

    private static MeshRenderer? Renderer(GameObject obj)
    {
        MeshRenderer? renderer = null;
        foreach (var component in obj.Components)
        {
            if (component is MeshRenderer mesh) renderer = mesh;
            else if (component is not Transform)
                throw new InvalidOperationException($"Model part '{obj.Name}' has a {component.GetType().Name}; only meshes can be recorded.");
        }
        return renderer;
    }
}
