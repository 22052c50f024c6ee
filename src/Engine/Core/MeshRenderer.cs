namespace MotoBrawl.Engine.Core;

/// <summary>Draws a mesh with a material at the object's transform. Copies get their own material.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new("Default", Color.White);
    public bool Enabled { get; set; } = true;

    protected internal override void OnCloned(Component source) => Material = ((MeshRenderer)source).Material.Copy();
}
