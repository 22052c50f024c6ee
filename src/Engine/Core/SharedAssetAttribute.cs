namespace MotoBrawl.Engine.Core;

/// <summary>
/// Marks a type whose instances copies share on purpose: data built or loaded once and used by many objects
/// (meshes, textures, materials, sounds, clips, GUI styles), or a handle on process-wide work (a scene
/// load). Instantiate hands a copy the same instance.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface, Inherited = true)]
public sealed class SharedAssetAttribute : Attribute;
