namespace MotoBrawl.Engine.Core;

/// <summary>
/// Draws a mesh with a material at the object's transform. Copies share the template's material (parts of
/// one model share one material, so a texture change dresses the whole model); give a copy its own with
/// <c>Material = Material.Copy()</c>.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new("Default", Color.White);
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Beyond this distance from the camera (metres; 0 for never) the mesh is drawn larger about its object's
    /// origin, so that something small far off still reads; parts of one model share it and grow as one.
    /// </summary>
    public float GrownBeyond { get; set; }

    /// <summary>
    /// How much larger a mesh that grows beyond <paramref name="beyond"/> metres is drawn at
    /// <paramref name="depth"/>: by the square root of how many times farther it is, so it still grows as it
    /// comes nearer, only less than it would.
    /// </summary>
    public static float Growth(float beyond, float depth) => beyond > 0f && depth > beyond ? MathF.Sqrt(depth / beyond) : 1f;
}
