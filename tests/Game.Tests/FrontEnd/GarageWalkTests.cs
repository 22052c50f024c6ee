/*
 * Walks in one run from the main menu through the garage into a race, to prove that the look
 * picked in the garage is the one the race's rider wears. The garage model is checked before the
 * ride starts and the rider's meshes after it, so a failure shows on which side the choice was
 * lost.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.FrontEnd;

public class GarageWalkTests
{
    [Fact]
    public void FromTheMainMenuThroughTheGarageToARaceInTheChosenLook()
    {
        var h = FrontEndSteps.MainMenu();
        h.PressButton("play");
        Assert.True(h.StepUntil(() => FrontEndSteps.ActiveScene == FrontEndNames.Garage, 3f), "the garage never opened");
        h.Step(2).PressButton("paintNextBtn").PressButton("paintNextBtn").PressButton("bikerNextBtn").Step();
        Assert.Equal(("bike_t3", "biker_t05"), GarageSteps.Worn(GarageBike.Cruiser));
        h.ToModes().PressButton("timeMode");
        // The garage object outlives the scene change, so both conditions are awaited.
        Assert.True(h.StepUntil(() => FrontEndSteps.ActiveScene == RaceNames.EndlessMode && GameObject.Find("Garage") == null, 3f));
        h.Step(2);
        var rider = GameObject.Find(RaceNames.CruiserRider)!;
        Assert.Equal("bike_t3", Texture(rider, RaceNames.CruiserBikeMesh));
        Assert.Equal("biker_t05", Texture(rider, RaceNames.CruiserRiderMesh));
        Assert.Equal(1, StoredKeys.Levels.Read());
    }

    private static string? Texture(GameObject rider, string part) =>
        rider.Transform.Find(part)!.GameObject.GetComponent<MeshRenderer>()!.Material.MainTexture?.Name;
}
