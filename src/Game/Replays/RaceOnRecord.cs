using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Replays;

/// <summary>
/// The loaded race as the records see it, on the road and on the lap courses alike: which best it competes
/// for, whether it has started, its race-wide mode, the lines passed and what it adds to the totals.
/// </summary>
public static class RaceOnRecord
{
    /// <summary>The best the run competes for; null for the endless run and outside the races.</summary>
    public static RunKey? Key()
    {
        var row = RaceScenes.Active;
        if (row.LapRace) return new RunKey(RunKind.LapRace, LapBike(row.LapRider).Bike, row.Name, StoredKeys.KnockOutLevel.Read());
        if (row.Rider == null) return null;
        bool timeRun = StoredKeys.Levels.Read() == 1;
        if (row.TimeRun && timeRun) return new RunKey(RunKind.TimeRun, row.Rider.Bike, row.Name, 0);
        return row.Missions && !timeRun ? new RunKey(RunKind.Mission, row.Rider.Bike, row.Name, StoredKeys.Mission.Read()) : null;
    }

    /// <summary>The player's rider, or null.</summary>
    public static GameObject? Rider() => GameObject.FindWithTag(RaceNames.PlayerTag);

    public static bool Started(GameObject rider) => Lap(rider)?.Family.startGame ?? SceneRider.StartGame;

    /// <summary>The race-wide mode: a lap race keeps its own on its HUD.</summary>
    public static RaceMode Mode(GameObject rider) => Lap(rider)?.Hud.gameMode ?? endlessmodeGraphics.gameMode;

    /// <summary>Lines of the time run passed so far.</summary>
    public static int Lines() => RaceScenes.Active.TimeRun ? trackEndless.checkPoints : 0;

    /// <summary>Rivals knocked down in lap races since the game started; a run's share is the growth over it.</summary>
    public static int LapKnockDowns(GameObject rider) => Lap(rider)?.Family.knockDowns ?? 0;

    /// <summary>What the run that just ended adds to the lifetime totals (<paramref name="lapKnockDowns"/>: a lap race's knock-downs).</summary>
    public static RunTally Tally(float distance, bool cleared, int lapKnockDowns)
    {
        if (RaceScenes.Active.LapRace)
            return new RunTally(distance, 0, 0, lapKnockDowns, 0, cleared, cleared && StoredKeys.KnockOutLevel.Read() == LapModes.LastLevel);
        var family = SceneRider.Family;
        return new RunTally(distance, hideit.carCount, family?.carHitCount ?? 0, family?.crashCount ?? 0, family?.stuntCount ?? 0, false, false);
    }

    private static LapRider? Lap(GameObject rider) => RaceScenes.Active.LapRace ? rider.GetComponent<LapRider>() : null;

    private static RiderTuning LapBike(LapRiderKind kind) => kind == LapRiderKind.HeavyBike ? RiderTuning.HeavyBike : RiderTuning.Cruiser;
}
