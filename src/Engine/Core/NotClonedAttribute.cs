namespace MotoBrawl.Engine.Core;

/// <summary>Marks a field that Instantiate leaves at its default on the copy (runtime bookkeeping).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
