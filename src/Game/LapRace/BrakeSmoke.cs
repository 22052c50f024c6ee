using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>The puffs of smoke a held brake leaves behind the bike.</summary>
public sealed class BrakeSmoke
{
    private const float Life = 0.6f;

    public GameObject smoke = null!;
    public Transform smokePosition = null!;

    public void Puff()
    {
        var puff = GameObject.Spawn(smoke, smokePosition.Position, Quaternion.Identity);
        puff.SetActive(true);
        GameObject.Destroy(puff, Life);
    }
}
