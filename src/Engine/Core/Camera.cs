namespace MotoBrawl.Engine.Core;

/// <summary>A viewpoint; the one on the object tagged "MainCamera" is the one drawn.</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The camera of the active object tagged "MainCamera", or null.</summary>
    public static Camera? Main => GameObject.FindWithTag(MainCameraTag)?.GetComponent<Camera>();
}
