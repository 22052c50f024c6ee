using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>A health pickup: the rider rolls its hit count back in its next riding frame.</summary>
public sealed class pickupcollision : PickupCopy
{
    public AudioClip? collectsound;

    protected override AudioClip? CollectSound => collectsound;

    protected override void Collect(GameObject rider)
    {
        SceneRider.On(rider)?.isPickup = true;
    }
}
