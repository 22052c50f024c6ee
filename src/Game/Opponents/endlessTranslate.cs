/*
 * Moves the carrier by one base step along negative x per Update once the start, rider and rival
 * checks pass, using components that Start caches from childplayer.
 */
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Opponents;

/// <summary>Carries a tall rival along with the run; it stops while the rival or the rider is down.</summary>
public sealed class endlessTranslate : Behaviour
{
    public GameObject player = null!;
    public GameObject childplayer = null!;
    public bool start, playerCrashed, lapclear;

    private Opponentendless? _rival;
    private Animation? _animation;

    protected override void Start()
    {
        _rival = childplayer.GetComponent<Opponentendless>();
        _animation = childplayer.GetComponent<Animation>();
    }

    protected override void Update()
    {
        start = SceneRider.StartGame;
        playerCrashed = SceneRider.Crashed(player);
        lapclear = SceneRider.LapCompleted(player);
        // A missing Opponentendless counts as not crashed, so it does not stop the carrier.
        if (!start || playerCrashed || lapclear || (_rival?.crashed ?? false)) return;
        // The clip is tested apart from the crashed flag, so the death clip holds the carrier even
        // with that flag clear.
        if (RaceRun.Mode != RaceMode.Idle || (_animation?.IsPlaying(RaceNames.DeathClip) ?? false)) return;
        Transform.Translate(-playerTranslate.BaseStep, 0f, 0f);
    }
}
