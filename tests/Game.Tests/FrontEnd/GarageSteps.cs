using MotoBrawl.Engine.Core;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Progress;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.FrontEnd;

/// <summary>Named steps through the garage for the front-end tests.</summary>
internal static class GarageSteps
{
    /// <summary>The garage loaded straight into a harness made (and given its stored keys) beforehand; <paramref name="visited"/> skips the first-visit defaults.</summary>
    public static Harness Garage(Harness h, bool visited = true)
    {
        if (visited) StoredKeys.FirstTimeGarage.Write("False");
        return h.Load(FrontEndNames.Garage).Step(2);
    }

    /// <summary>The paint and outfit textures the model of that bike wears now.</summary>
    public static (string Paint, string Outfit) Worn(GarageBike bike) =>
        bike.Worn(GameObject.Find(bike == GarageBike.Cruiser ? "cruiserBike" : "heavyBike")!);

    public static Harness ToModes(this Harness h) => h.PressButton("play").Step();
}
