namespace MotoBrawl.Game.Race;

/// <summary>The object layers the race scenes use.</summary>
public static class Layers
{
    public const int Default = 0;
    /// <summary>Left out of ray casts unless asked for.</summary>
    public const int IgnoreRaycast = 2;
    /// <summary>Road surfaces and scenery: no bullet marks, no camera pull-in.</summary>
    public const int Road = 8;
    /// <summary>The rider and its parts: never marked by bullets.</summary>
    public const int Rider = 9;
    /// <summary>Solid scenery that blocks the chase camera's view (tunnel walls).</summary>
    public const int CameraBlocker = 10;

    public static int Mask(int layer) => 1 << layer;
}
