using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.LapRace;

/// <summary>Drives a heavy rival down the course from its carrier, until it is knocked down or has finished.</summary>
public sealed class opponentTranslate : Behaviour
{
    /// <summary>The child carrying the rival's controller and body.</summary>
    public GameObject childplayer = null!;
    /// <summary>Drive impulse per second, raised by the level at creation.</summary>
    public float translatespeed;
    public int level;

    [NotCloned] private LapRival? _rival;
    [NotCloned] private Rigidbody? _body;
    [NotCloned] private LapRider? _rider;

    protected override void Start()
    {
        level = StoredKeys.KnockOutLevel.Read();
        translatespeed += LapRival.LevelBonus(level);
        _rival = childplayer.GetComponent<LapRival>();
        _body = childplayer.GetComponent<Rigidbody>();
        _rider = _rival?.player.GetComponent<LapRider>();
    }

    protected override void Update()
    {
        if (_rival == null || _body == null || _rider == null || !_rider.Family.startGame || _rival.crashed || _rival.lapComplete) return;
        _body.AddForce(LapRival.dir * Time.DeltaTime * translatespeed, ForceMode.Impulse);
    }
}
