namespace MotoBrawl.Engine.Core;

/// <summary>Text standing in the 3D world (pop-ups, signs), drawn facing the camera, centred on the object.</summary>
public sealed class TextMesh : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>Height of a capital letter in world units.</summary>
    public float CharacterSize { get; set; } = 1f;
    public bool Enabled { get; set; } = true;

    /// <summary>The least share of the screen's height a capital is drawn at: far text is drawn larger so that it still reads.</summary>
    public const float MinScreenShare = 0.024f;

    /// <summary>The most: text passing beside the camera does not fill the screen.</summary>
    public const float MaxScreenShare = 0.06f;

    /// <summary>
    /// The share of the screen's height a capital takes at <paramref name="depth"/> metres in front of a camera
    /// whose vertical half-angle has the tangent <paramref name="tanHalfFov"/>, held between the two bounds.
    /// </summary>
    public float ScreenShare(float depth, float tanHalfFov) =>
        Math.Clamp(CharacterSize / (2f * depth * tanHalfFov), MinScreenShare, MaxScreenShare);
}
