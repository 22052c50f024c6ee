using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The player's place in the field: 1 plus every rival of the level ahead of the player's bike in z. A rival
/// level with the player does not count as ahead.
/// </summary>
public sealed class Common : Behaviour
{
    public GameObject? bike1, bike2, bike3, bike4, bike5;
    public GameObject playerBike = null!;
    public int position = 1;
    public int level;

    private LapRider? _rider;
    private LapHud? _hud;

    protected override void Start()
    {
        level = StoredKeys.KnockOutLevel.Read();
        _rider = GetComponent<LapRider>();
        _hud = GameObject.Find(LapModes.Graphics)?.GetComponent<LapHud>();
    }

    protected override void Update()
    {
        if (_rider == null || !_rider.Tuning.CountsPlace) return;
        if (_hud != null && _hud.Mode == RaceMode.GameOver) position = _hud.ladder.totalOpp;
        if (_rider.Tuning.PlaceFrozenAtAnyFinish ? _rider.lapcompleted : _rider.LapWon) return;
        float z = playerBike.Transform.Position.Z;
        position = 1 + Ahead(bike1, z, true) + Ahead(bike2, z, level <= 4) + Ahead(bike3, z, level <= 3)
            + Ahead(bike4, z, level <= 2) + Ahead(bike5, z, level <= 1);
    }

    private static int Ahead(GameObject? bike, float z, bool counted) =>
        counted && bike != null && bike.Transform.Position.Z > z ? 1 : 0;
}
