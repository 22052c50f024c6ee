/*
 * Keeps a list of finished runs by watching the game's mode string change. AutoPlayer.Feed calls
 * Watch before it taps any button, so a run is noted while its end screen is still up. Cleared and
 * Summary work their figures out from that list on each call.
 */
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Autopilot;

/// <summary>The autopilot's record: every run that reached the level-complete or game-over screen.</summary>
public sealed class PilotResults
{
    private readonly List<PilotRun> _runs = new();
    private string _lastMode = "";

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
        string mode = endlessmodeGraphics.gameMode;
        if (mode == _lastMode) return;
        // Stored for other modes too: leaving an end screen must be seen, or a second game over in
        // a row would look unchanged and go uncounted.
        _lastMode = mode;
        bool cleared = mode == RaceNames.LevelComplete;
        if (!cleared && mode != RaceNames.GameOverMode) return;
        var family = SceneRider.Family;
        // A Levels value of 1 marks a time run; without a family, score and distance are noted as
        // 0.
        _runs.Add(new PilotRun(SceneManager.GetActiveScene().Name, StoredKeys.Levels.Read() == 1, StoredKeys.Mission.Read(), cleared,
            family?.score ?? 0, family?.distance ?? 0f));
    }

    /// <summary>One line per scene and kind: runs, clears, best score.</summary>
    public string Summary()
    {
        var lines = new List<string>();
        // Groups come out in the order their first run ended, and none is empty, so Max has a
        // value.
        foreach (var group in _runs.GroupBy(r => (r.Scene, r.TimeRun)))
        {
            string kind = group.Key.TimeRun ? "time run" : "run";
            lines.Add($"{group.Key.Scene} {kind}: {group.Count()} ended, {group.Count(r => r.Cleared)} cleared, best score {group.Max(r => r.Score)}");
        }
        return lines.Count == 0 ? "no run ended" : string.Join(Environment.NewLine, lines);
    }
}
