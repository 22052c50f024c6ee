using System.Collections;
using System.Reflection;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// Everything a loaded scene can draw, found by one walk when it loads: the meshes and textures of its
/// renderers (inactive templates too), and every picture its components hold in fields: textures, lists of
/// them, materials, GUI styles and skins with the background of every state, pressed looks included, and the
/// plain objects (a rider's button panel) that hold any of these.
/// So a countdown picture or a pressed button never meets the graphics card for the first time mid-play.
/// </summary>
public sealed class SceneArt
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<Type, FieldInfo[]> ArtFieldsOf = new();

    private readonly HashSet<Mesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Texture> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<object> _holders = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyCollection<Mesh> Meshes => _meshes;
    public IReadOnlyCollection<Texture> Textures => _textures;

    /// <summary>The art of every object given (its renderers and its components' fields).</summary>
    public static SceneArt Of(IReadOnlyList<GameObject> objects)
    {
        var art = new SceneArt();
        for (int i = 0, n = objects.Count; i < n; i++)
        {
            foreach (var component in objects[i].Components) art.AddComponent(component);
        }
        return art;
    }

    private void AddComponent(Component component)
    {
        if (component is MeshRenderer { Mesh: { } mesh }) _meshes.Add(mesh);
        foreach (var field in FieldsOf(component.GetType())) AddValue(field.GetValue(component));
    }

    private void AddValue(object? value)
    {
        switch (value)
        {
            case Texture texture:
                _textures.Add(texture);
                break;
            case Mesh mesh:
                _meshes.Add(mesh);
                break;
            case Material material:
                AddValue(material.MainTexture);
                break;
            case GuiStyle style:
                AddValue(style.Normal.Background);
                AddValue(style.Active.Background);
                break;
            case GuiSkin skin:
                AddValue(skin.Label);
                AddValue(skin.Button);
                AddValue(skin.Box);
                AddValue(skin.CustomStyles);
                break;
            case IEnumerable items and not string:
                foreach (var item in items) AddValue(item);
                break;
            case not null when IsHolder(value.GetType()) && _holders.Add(value):
                foreach (var field in FieldsOf(value.GetType())) AddValue(field.GetValue(value));
                break;
        }
    }

    /// <summary>The fields of a component type (and its bases) that can hold art; found once per type.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (ArtFieldsOf.TryGetValue(type, out var fields)) return fields;
        // Marked empty while it is looked at, so holders that hold each other end the search.
        ArtFieldsOf[type] = [];
        var found = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(InstanceFields | BindingFlags.DeclaredOnly))
            {
                if (CanHoldArt(field.FieldType)) found.Add(field);
            }
        }
        fields = found.ToArray();
        ArtFieldsOf[type] = fields;
        return fields;
    }

    private static bool CanHoldArt(Type type)
    {
        if (type == typeof(Texture) || type == typeof(Mesh) || type == typeof(Material) || type == typeof(GuiStyle) || type == typeof(GuiSkin)) return true;
        if (IsHolder(type)) return FieldsOf(type).Length > 0;
        var element = type.IsArray ? type.GetElementType() : type.IsGenericType ? type.GetGenericArguments()[0] : null;
        return element != null && typeof(IEnumerable).IsAssignableFrom(type) && CanHoldArt(element);
    }

    /// <summary>A plain sealed class of data; components and objects are walked as objects of the scene.</summary>
    private static bool IsHolder(Type type) =>
        type.IsClass && type.IsSealed && !typeof(Component).IsAssignableFrom(type) && type != typeof(GameObject)
        && !typeof(Delegate).IsAssignableFrom(type) && !typeof(IEnumerable).IsAssignableFrom(type) && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;
}
