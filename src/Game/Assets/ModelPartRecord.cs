using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// One object of a <see cref="ModelRecord"/>: its parent's index (−1 for the root), its local place, and its
/// mesh and material when it has a renderer. <see cref="Material"/> is an index among the model's own
/// materials, <see cref="NoRenderer"/>, or (below that) a slot among the caller's shared ones.
/// </summary>
public readonly record struct ModelPartRecord(string Name, string Tag, int Layer, bool Active, int Parent, Vector3 Position,
    Quaternion Rotation, Vector3 Scale, Mesh? Mesh, int Material, bool Enabled)
{
    public const int NoRenderer = -1;

    /// <summary>Turns a shared slot into its material index and back (the same mapping both ways).</summary>
    public static int SharedSlot(int value) => -2 - value;
}
