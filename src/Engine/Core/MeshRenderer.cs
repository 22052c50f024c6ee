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
}
