using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Replays;

/// <summary>
/// A fingerprint of where a run is: the scene, the rider's position, the score and the distance. A replay
/// compares it with the recording's at the same frames, which tells when this build plays the inputs differently.
/// </summary>
public static class RunDigest
{
    /// <summary>Frames between two fingerprints in a recording.</summary>
    public const int Every = 60;

    private const uint Offset = 2166136261, Prime = 16777619;

    public static uint Now()
    {
        uint hash = Offset;
        foreach (char c in SceneManager.GetActiveScene().Name) hash = Mix(hash, c);
        var rider = GameObject.FindWithTag(RaceNames.PlayerTag);
        if (rider != null)
        {
            var p = rider.Transform.Position;
            hash = Mix(Mix(Mix(hash, Bits(p.X)), Bits(p.Y)), Bits(p.Z));
        }
        return Mix(Mix(hash, (uint)Score), Bits(Distance));
    }

    /// <summary>The loaded race's score (0 outside a race).</summary>
    public static int Score => SceneRider.Family?.score ?? 0;

    public static float Distance => SceneRider.Family?.distance ?? 0f;

    private static uint Bits(float f) => (uint)BitConverter.SingleToInt32Bits(f);

    private static uint Mix(uint hash, uint value)
    {
        for (int i = 0; i < 4; i++)
        {
            hash = (hash ^ (value & 0xff)) * Prime;
            value >>= 8;
        }
        return hash;
    }
}
