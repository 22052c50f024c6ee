using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>
/// The rider family of the loaded scene, as the scene table names it: its class-wide state and the family's
/// rider on a given object. Outside the race scenes there is none, and every flag reads false.
/// </summary>
public static class SceneRider
{
    /// <summary>The bike of the loaded scene's race family, or null.</summary>
    public static RiderTuning? Tuning => RaceScenes.Active.Rider;

    /// <summary>The class-wide state of the loaded scene's race family, or null.</summary>
    public static RaceRiderState? Family => Tuning?.State();

    public static bool StartGame => Family?.startGame ?? false;

    /// <summary>The rider of that family on the object, or null when the object carries none.</summary>
    public static RaceRider? On(GameObject obj) => Of(obj, Tuning);

    /// <summary>The rider of that bike on the object, or null.</summary>
    public static RaceRider? Of(GameObject obj, RiderTuning? tuning)
    {
        if (tuning == null) return null;
        var rider = obj.GetComponent<RaceRider>();
        return rider != null && ReferenceEquals(rider.Tuning, tuning) ? rider : null;
    }

    /// <summary>The "down" flag of the scene family's rider on that object.</summary>
    public static bool Crashed(GameObject rider) => On(rider)?.crash ?? false;

    public static bool LapCompleted(GameObject rider) => On(rider)?.lapcompleted ?? false;
}
