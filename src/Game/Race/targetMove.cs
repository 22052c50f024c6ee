using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>Runs ahead at the rider's base speed while the run is on and the rider is up.</summary>
public sealed class targetMove : Behaviour
{
    public GameObject player = null!;
    public bool start, playerCrashed;

    protected override void Update()
    {
        if (SceneRider.Tuning == null) return;
        start = SceneRider.StartGame;
        playerCrashed = SceneRider.Crashed(player);
        if (start && !playerCrashed && RaceRun.Riding)
            Transform.Translate(0f, 0f, playerTranslate.BaseStep);
    }
}
