using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// The road on the scene's rider object, which keeps the time run's clock: found when first asked and kept,
/// one for the running figures and the game-over screen.
/// </summary>
public sealed class RiderRoad
{
    private trackEndless? _road;

    /// <summary>The time run's seconds left; 0 without a road.</summary>
    public float TimeLeft => Find()?.timer ?? 0f;

    private trackEndless? Find()
    {
        var rider = RaceScenes.Active.Rider;
        if (rider != null) _road ??= GameObject.Find(rider.RiderObject)?.GetComponent<trackEndless>();
        return _road;
    }
}
