namespace MotoBrawl.Engine.Core;

/// <summary>
/// Marks a component field that Instantiate leaves as a fresh component has it: engine bookkeeping or an
/// outside handle that a copy must make for itself (its registration, playback state, an advert request). Game data needs no mark: the copier
/// copies or remaps every field (see <see cref="ClonePlan"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
