namespace MotoBrawl.Engine.Core;

/// <summary>What Instantiate does with a value of some type.</summary>
internal enum CloneKind
{
    /// <summary>Handed over as it is: plain values, strings, shared assets, immutable objects.</summary>
    Keep,
    /// <summary>An object or component: pointed at its copy when it lies inside the copied hierarchy.</summary>
    Remap,
    /// <summary>Mutable data (arrays, collections, structs holding references, the game's own classes): copied deeply.</summary>
    Copy,
    /// <summary>Mutable state the copier cannot copy (delegates, engine bookkeeping, unknown framework classes).</summary>
    Refused,
}
