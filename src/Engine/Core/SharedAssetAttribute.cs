namespace MotoBrawl.Engine.Core;

/// <summary>
/// Marks a type whose instances copies share on purpose: data built or loaded once and used by many objects
/// (meshes, textures, materials, sounds, clips, GUI styles). Instantiate hands a copy the same instance.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface, Inherited = true)]
public sealed class SharedAssetAttribute : Attribute;
