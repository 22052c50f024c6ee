using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Services;

namespace MotoBrawl.Game.Hud;

/// <summary>The ways out of a run the screens share: back to the garage (after an interstitial) and a fresh start of the scene.</summary>
public sealed class RunExits
{
    /// <summary>An exit's scene load is under way: the screens no longer draw (nor freeze time again).</summary>
    public bool Leaving { get; private set; }

    /// <summary>Leaves for the garage's mode choice after an interstitial advert.</summary>
    public void ToGarage(bool resetBoosts)
    {
        AdManagerInt.Instance?.ShowAd();
        ResetCounts(resetBoosts);
        // The garage's class-wide flag (bikeSelection.GameMode): it opens on its mode screen.
        GameContext.Current.State<GarageState>().GameMode = true;
        Leave(RaceNames.Garage);
    }

    public void Restart(bool resetBoosts)
    {
        ResetCounts(resetBoosts);
        Leave(SceneManager.GetActiveScene().Name);
    }

    /// <summary>Loads the scene at the frame's end; a scene the game lacks is logged and the screen stays.</summary>
    private void Leave(string scene)
    {
        Leaving = GameContext.Current.Scenes.Load(scene);
        Time.TimeScale = 1f;
        RunVolume.Unmute();
    }

    /// <summary>Boosts of a cleared run still count in the run after it; only the other exits reset them.</summary>
    private static void ResetCounts(bool resetBoosts)
    {
        hideit.carCount = 0;
        if (resetBoosts) boostercollision.boostCount = 0;
    }
}
