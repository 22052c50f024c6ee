using System.Globalization;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Autopilot;

/// <summary>The autopilot's record: every run that reached the level-complete or game-over screen, lap races included.</summary>
public sealed class PilotResults
{
    private readonly List<PilotRun> _runs = new();
    private RaceMode _lastMode;

    public IReadOnlyList<PilotRun> Runs => _runs;

    public int Cleared(string scene, bool timeRun)
    {
        int count = 0;
        foreach (var run in _runs)
        {
            if (run.Cleared && run.Scene == scene && run.TimeRun == timeRun) count++;
        }
        return count;
    }

    /// <summary>Notes a run that has just ended; called once a frame.</summary>
    public void Watch()
    {
        var row = RaceScenes.Active;
        LapRider? lapRider = null;
        // A lap race keeps its mode on its own HUD; the road's is left from an earlier race.
        if (row.LapRace && (lapRider = GameObject.FindWithTag(RaceNames.PlayerTag)?.GetComponent<LapRider>()) == null) return;
        var mode = lapRider?.Hud.gameMode ?? endlessmodeGraphics.gameMode;
        if (mode == _lastMode) return;
        _lastMode = mode;
        bool cleared = mode == RaceMode.LevelComplete;
        if (!cleared && mode != RaceMode.GameOver) return;
        _runs.Add(lapRider != null
            ? new PilotRun(row.Name, false, StoredKeys.KnockOutLevel.Read(), cleared, lapRider.Family.score, lapRider.Family.distance)
            : RoadRun(row, cleared));
    }

    private static PilotRun RoadRun(RaceScene row, bool cleared)
    {
        var family = SceneRider.Family;
        bool timeRun = StoredKeys.Levels.Read() == 1;
        int level = row.Missions && !timeRun ? StoredKeys.Mission.Read() : 0;
        return new PilotRun(SceneManager.GetActiveScene().Name, timeRun, level, cleared, family?.score ?? 0, family?.distance ?? 0f);
    }

    /// <summary>
    /// One line per scene raced: runs, wins and the best score; where runs have levels, the highest level won,
    /// and "cup won" once the last level of the knockout cup was won.
    /// </summary>
    public string Summary()
    {
        var lines = new List<string>();
        foreach (var scene in _runs.GroupBy(r => r.Scene))
        {
            var wins = scene.Where(r => r.Cleared).ToList();
            var line = string.Create(CultureInfo.InvariantCulture, $"{scene.Key}: {scene.Count()} raced, {wins.Count} won");
            if (scene.Any(r => r.Level > 0)) line += wins.Count > 0 ? $", highest level won {wins.Max(r => r.Level)}" : ", highest level won none";
            if (RaceScenes.For(scene.Key).LapRace && wins.Any(r => r.Level == LapModes.LastLevel)) line += ", cup won";
            lines.Add(line + string.Create(CultureInfo.InvariantCulture, $", best score {scene.Max(r => r.Score)}"));
        }
        return lines.Count == 0 ? "no run ended" : string.Join(Environment.NewLine, lines);
    }
}
