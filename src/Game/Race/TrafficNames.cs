namespace MotoBrawl.Game.Race;

/// <summary>
/// The traffic templates' names. Copies are recognised by exact name ("barrier(Clone)"), so the builders,
/// the spawner and the gun all take them from here.
/// </summary>
public static class TrafficNames
{
    public const string Clone = "(Clone)";

    // Obstacles.
    public const string Barrier = "barrier";
    public const string Cone2 = "cone2";
    public const string Cones = "cones";
    public const string Block = "block";
    public const string Barrel = "barrel";

    // Cars, each with its own wreck.
    public const string WhiteCar = "whictecar";
    public const string BlueCar = "CarParent";
    public const string GreyCar = "greyCar";
    public const string BlackCar = "blackParent";
    public const string MaroonCar = "car5parent";

    // Pickups.
    public const string BoostPickup = "boostPickup";
    public const string HealthPickup = "healthPickup";
    public const string BoostPickupCopy = BoostPickup + Clone;
    public const string HealthPickupCopy = HealthPickup + Clone;

    public const string BarrierCopy = Barrier + Clone;
    public const string Cone2Copy = Cone2 + Clone;
    public const string ConesCopy = Cones + Clone;
    public const string BlockCopy = Block + Clone;
    public const string BarrelCopy = Barrel + Clone;

    /// <summary>The obstacle copies that the spawner lays down and lowers in the scenes that ask for it.</summary>
    public static bool IsLaidObstacle(string copyName) => copyName is BarrierCopy or Cone2Copy or ConesCopy or BlockCopy;
}
