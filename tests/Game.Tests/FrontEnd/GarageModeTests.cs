using MotoBrawl.Engine.Input;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.FrontEnd;

public class GarageModeTests
{
    [Theory]
    [InlineData("timeMode", 1)]
    [InlineData("endless", 0)]
    public void AModeHandsTheRunToTheRaceBehindALoadingBar(string card, int levels)
    {
        var h = GameHarness.Create();
        StoredKeys.Score.Write(900);
        h.Load(FrontEndNames.Garage).Step();
        h.PressButton(card);
        Assert.Equal(levels, StoredKeys.Levels.Read());
        Assert.Equal(0, StoredKeys.Score.Read());
        Assert.Equal("bike_t1", StoredKeys.BikeMesh.Read());
        Assert.Equal("biker_t03", StoredKeys.BikerMesh.Read());
        Assert.False(h.Step().ButtonDrawn(card));
        Assert.Contains(h.DrawList, c => c.Texture?.Name == "progressFull");
        Assert.True(h.StepUntil(() => FrontEndSteps.ActiveScene == RaceNames.EndlessMode, 2f));
    }

    [Fact]
    public void TheGarageWearsTheStoredCruiserChoice()
    {
        var h = GameHarness.Create();
        StoredKeys.CruiserBike.Write(3);
        StoredKeys.CruiserBikerFat.Write(6);
        h.Load(FrontEndNames.Garage).Step().PressButton("endless");
        Assert.Equal("bike_t3", StoredKeys.BikeMesh.Read());
        Assert.Equal("biker_t09", StoredKeys.BikerMesh.Read());
    }

    [Fact]
    public void BackAndEscapeLeadToTheMainMenu()
    {
        var h = GameHarness.Create().Load(FrontEndNames.Garage).Step();
        h.PressButton("back");
        Assert.Equal(FrontEndNames.MainMenu, FrontEndSteps.ActiveScene);
        h.Load(FrontEndNames.Garage).Step().Tap(KeyCode.Escape);
        Assert.Equal(FrontEndNames.MainMenu, FrontEndSteps.ActiveScene);
    }
}
