using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The tall rider that boosts while its button is held, with no meter and no crash skip. No lap scene seats
/// it; a scene that does drives it with the heavy bike's mover, which reads the same drive flags.
/// </summary>
public sealed class newEnvPlayercontrol : ClassWideLapRider
{
    private static LapRiderState S => GameContext.Current.State<NewEnvLapRiderState>();

    public override LapTuning Tuning => LapTuning.NewEnv;
    public override LapRiderState Family => S;
    public override LapHudState Hud => GameContext.Current.State<CruiserHudState>();

    public static bool startGame { get => S.startGame; set => S.startGame = value; }
    public static bool isdead { get => S.isdead; set => S.isdead = value; }
    public static bool lapCompletebool { get => S.lapCompletebool; set => S.lapCompletebool = value; }
    public static bool boostbool { get => S.boostbool; set => S.boostbool = value; }
    public static float speed { get => S.speed; set => S.speed = value; }
}
