namespace MotoBrawl.Engine.Core;

/// <summary>Text standing in the 3D world (pop-ups, signs), drawn facing the camera, centred on the object.</summary>
public sealed class TextMesh : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>Height of a capital letter in world units.</summary>
    public float CharacterSize { get; set; } = 1f;
    public bool Enabled { get; set; } = true;
}
