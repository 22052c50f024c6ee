using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// Puts the loaded race onto one of its screens as soon as its run has started, as the pause key, a crash or
/// a cleared level would. The screenshot kit uses it to reach in seconds the screens a real run takes
/// minutes to get to; the screen is then the race's own, drawn and working as usual.
/// </summary>
public sealed class ScreenCue(RaceMode mode)
{
    /// <summary>The race-wide modes a cue may ask for.</summary>
    public static readonly IReadOnlyList<RaceMode> Modes = [RaceMode.Pause, RaceMode.GameOver, RaceMode.LevelComplete];

    /// <summary>The mode a cue's name asks for ("Pause", "GameOver", "LevelComplete"), or null.</summary>
    public static RaceMode? Named(string name)
    {
        foreach (var mode in Modes)
        {
            if (mode.ToString() == name) return mode;
        }
        return null;
    }

    private bool _shown;

    /// <summary>After each frame: once the run is under way, the race's mode becomes the cue's, once.</summary>
    public void AfterFrame()
    {
        if (_shown) return;
        var lapHud = GameObject.Find(LapModes.Graphics)?.GetComponent<LapHud>();
        if (lapHud != null)
        {
            if (!lapHud.rider.Family.startGame) return;
            lapHud.Mode = mode;
        }
        else
        {
            if (!SceneRider.StartGame) return;
            endlessmodeGraphics.gameMode = mode;
        }
        _shown = true;
    }
}
