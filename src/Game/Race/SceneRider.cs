using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Race;

/// <summary>Reads the run flags of whichever rider family rides the loaded race scene.</summary>
public static class SceneRider
{
    public static bool InCruiserScene => RaceNames.IsCruiserScene(SceneManager.GetActiveScene().Name);
    public static bool InHeavyScene => RaceNames.IsHeavyScene(SceneManager.GetActiveScene().Name);

    /// <summary>The run-started flag of the scene's rider family; false outside the four race scenes.</summary>
    public static bool StartGame =>
        InCruiserScene ? endlessmodeControl.startGame : InHeavyScene && endlessTallguyControl.startGame;

    /// <summary>The "down" flag of the rider controller on that object, for the scene's family.</summary>
    public static bool Crashed(GameObject rider) =>
        InCruiserScene ? rider.GetComponent<endlessmodeControl>()?.crash ?? false
        : InHeavyScene && (rider.GetComponent<endlessTallguyControl>()?.crash ?? false);

    public static bool LapCompleted(GameObject rider) =>
        InCruiserScene ? rider.GetComponent<endlessmodeControl>()?.lapcompleted ?? false
        : InHeavyScene && (rider.GetComponent<endlessTallguyControl>()?.lapcompleted ?? false);
}
