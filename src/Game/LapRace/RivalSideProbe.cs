using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// Looks 10 units to each side of the rider and tells its family on which side a rival rides, so the tall
/// riders can turn toward it before a blow. A rival seen on both sides leaves only the left set.
/// </summary>
public abstract class RivalSideProbe : Behaviour
{
    private const float Offset = 0.4f, Length = 10f;

    /// <summary>Height of the two rays above the rider object.</summary>
    protected abstract float Height { get; }

    private LapRider? _rider;

    protected override void Start() => _rider = GetComponent<LapRider>();

    protected override void Update()
    {
        if (_rider == null) return;
        var family = _rider.Family;
        var p = Transform.Position;
        int mask = Physics.DefaultRaycastLayers & ~Layers.Mask(Layers.Rider);
        if (Physics.Raycast(p + new Vector3(Offset, Height, 0f), Vector3.UnitX, out var right, Length, mask))
        {
            bool rival = right.Collider.GameObject.Tag.Contains(RaceNames.OpponentTag, StringComparison.Ordinal);
            family.rivalOnRight = rival;
            if (rival) family.rivalOnLeft = false;
        }
        if (Physics.Raycast(p + new Vector3(-Offset, Height, 0f), -Vector3.UnitX, out var left, Length, mask))
        {
            bool rival = left.Collider.GameObject.Tag.Contains(RaceNames.OpponentTag, StringComparison.Ordinal);
            family.rivalOnLeft = rival;
            if (rival) family.rivalOnRight = false;
        }
    }
}
