using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>A boost pickup: switches the rider's boost on (a boost already on stays as it is).</summary>
public sealed class boostercollision : PickupCopy
{
    public AudioClip? boostercollectsound;

    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    /// <summary>Boost pickups taken; the end screens reset it.</summary>
    public static int boostCount { get => S.boostCount; set => S.boostCount = value; }

    protected override AudioClip? CollectSound => boostercollectsound;

    protected override void Collect(GameObject rider)
    {
        SceneRider.On(rider)?.boostbool = true;
        boostCount++;
    }
}
