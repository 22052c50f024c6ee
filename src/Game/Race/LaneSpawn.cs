using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>Puts an unrotated pooled copy of a random template in a lane, as the traffic and pickup spawners do.</summary>
public static class LaneSpawn
{
    /// <summary>The copy at (x, y, z), or null when there is no template to pick.</summary>
    public static GameObject? CopyAt(GameObject[] templates, float x, float y, float z)
    {
        if (templates.Length == 0) return null;
        var template = templates[GameContext.Current.Random.Range(0, templates.Length)];
        return GameObject.Spawn(template, new Vector3(x, y, z), Quaternion.Identity);
    }
}
