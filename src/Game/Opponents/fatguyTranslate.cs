/*
 * Moves the carrier along z on each Update, with the step chosen by the crashed flag of the
 * controls component that Start caches.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Opponents;

/// <summary>Carries a heavy-set rival; a knocked-down rival slides on whatever else is going on.</summary>
public sealed class fatguyTranslate : Behaviour
{
    private const float SlideStep = 0.8f;

    public GameObject childplayer = null!;
    public bool start;

    private controls? _rival;

    protected override void Start() => _rival = childplayer.GetComponent<controls>();

    protected override void Update()
    {
        start = SceneRider.StartGame;
        if (_rival == null) return;
        if (_rival.crashed)
        {
            Transform.Translate(0f, 0f, SlideStep);
            return;
        }
        // playerCrashed here is the copy the rival refreshes in its own FixedUpdate, not a fresh
        // read of the rider.
        if (start && RaceRun.Riding && !_rival.playerCrashed)
            Transform.Translate(0f, 0f, playerTranslate.BaseStep);
    }
}
