using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// The race HUD, owner of the race-wide mode. At creation the run is put in play: the level-complete flag
/// is cleared, the mode is "Idle" and time runs at normal speed.
/// </summary>
public sealed class endlessmodeGraphics : Behaviour
{
    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    public static string gameMode { get => S.gameMode; set => S.gameMode = value; }
    public static bool isClear { get => S.isClear; set => S.isClear = value; }

    protected override void Start()
    {
        isClear = false;
        gameMode = RaceNames.Idle;
        Time.TimeScale = 1f;
    }
}
