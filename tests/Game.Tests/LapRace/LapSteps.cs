using MotoBrawl.Engine.Core;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.LapRace;

/// <summary>Named steps for tests that ride the lap races.</summary>
internal static class LapSteps
{
    /// <summary>A lap-race scene loaded at that rung of the ladder.</summary>
    public static Harness LapRace(string scene, int level = 1, int seed = 1, int width = 1280, int height = 720)
    {
        var harness = GameHarness.Create(seed: seed, width: width, height: height);
        StoredKeys.KnockOutLevel.Write(level);
        return harness.Load(scene);
    }

    public static LapRider Rider => GameObject.FindWithTag(RaceNames.PlayerTag)!.GetComponent<LapRider>()!;

    public static LapHud Hud => GameObject.Find(LapModes.Graphics)!.GetComponent<LapHud>()!;

    public static int Place => Rider.GetComponent<Common>()!.position;

    /// <summary>Steps through the countdown until the race is under way.</summary>
    public static Harness StartRace(this Harness harness)
    {
        Assert.True(harness.StepUntil(() => Rider.Family.startGame, maxSeconds: 8f), "the countdown never ended");
        return harness.Step();
    }

    /// <summary>The five rivals of the grid, bike1 first.</summary>
    public static IEnumerable<LapRival> Field()
    {
        for (int i = 1; i <= 5; i++)
        {
            if (GameObject.Find($"bike{i}")?.GetComponent<LapRival>() is { } rival) yield return rival;
        }
    }

    /// <summary>Takes the rivals off the course, so the rider races alone and any finish wins.</summary>
    public static Harness ClearField(this Harness harness)
    {
        foreach (var rival in Field().ToList()) rival.GameObject.SetActive(false);
        return harness;
    }

    /// <summary>Takes the boost meter out of play, for tests that switch boost on and off themselves.</summary>
    public static void SwitchOffMeter() => Rider.GetComponent<BoostMeter>()!.Enabled = false;

    /// <summary>Rides on until the HUD leaves its racing mode; false if it never does.</summary>
    public static bool RideToResult(this Harness harness, float maxSeconds = 240f) =>
        harness.StepUntil(() => Hud.Mode != RaceMode.Idle, maxSeconds);
}
