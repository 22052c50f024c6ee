using System.Numerics;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// Invisible walls along both edges of a lap course's asphalt, from behind the grid to past the run-out: they
/// hold riders on the road, and a rival that touches one turns back toward the middle.
/// </summary>
public static class LapRoadsideBuilder
{
    private const float RoadCenter = 2.24f, HalfRoad = 7f, Thickness = 1f, Height = 3f;
    private const float Back = -200f, Front = 6000f;

    public static void Build(SceneKit kit)
    {
        Wall(kit, LapModes.LeftRoadside, RoadCenter - HalfRoad - Thickness / 2f);
        Wall(kit, LapModes.RightRoadside, RoadCenter + HalfRoad + Thickness / 2f);
    }

    private static void Wall(SceneKit kit, string name, float x)
    {
        var wall = kit.Object(name, null, new Vector3(x, Height / 2f, (Back + Front) / 2f));
        wall.Layer = Layers.Road;
        wall.AddComponent<BoxCollider>().Size = new Vector3(Thickness, Height, Front - Back);
    }
}
