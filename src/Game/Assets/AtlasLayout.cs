namespace MotoBrawl.Game.Assets;

/// <summary>
/// Where each part's picture sits in the shared texture layouts. Every bike paint ("bike_t1", "crb97-t1"...)
/// uses the paint layout and every outfit ("biker_t01"...) the outfit layout, so any paint fits either bike and
/// any outfit either rider, and the game can swap them at will. The models take their uvs from here.
/// </summary>
public static class AtlasLayout
{
    public const int PaintSize = 256;
    public const int OutfitSize = 256;

    // Paint layout.
    /// <summary>Tank seen from the side: u from the front of the tank to its back, v from top to bottom.</summary>
    public static readonly PixelRect PaintTank = new(0, 0, 256, 96);
    /// <summary>Side covers and fenders, seen from the side (front on the left).</summary>
    public static readonly PixelRect PaintPanel = new(0, 96, 128, 64);
    /// <summary>The sports bike's fairing and tail, seen from the side (front on the left).</summary>
    public static readonly PixelRect PaintFairing = new(0, 160, 256, 64);
    /// <summary>The paint's plain base colour (frame, fork legs).</summary>
    public static readonly PixelRect PaintFrame = new(128, 96, 64, 32);
    public static readonly PixelRect PaintSeat = new(192, 96, 64, 32);
    /// <summary>Polished metal: bright and dark streaks along v, repeating twice across u.</summary>
    public static readonly PixelRect PaintChrome = new(128, 128, 64, 32);
    public static readonly PixelRect PaintRubber = new(192, 128, 64, 32);
    public static readonly PixelRect PaintLamp = new(0, 224, 64, 32);
    public static readonly PixelRect PaintTailLamp = new(64, 224, 64, 32);
    /// <summary>White: the vertex colour alone shows.</summary>
    public static readonly PixelRect PaintPlain = new(128, 224, 64, 32);
    /// <summary>Dark engine metal.</summary>
    public static readonly PixelRect PaintDark = new(192, 224, 64, 32);

    // Outfit layout.
    /// <summary>Torso seen from the front (and, mirrored, from the back): u across the shoulders, v from collar to belt.</summary>
    public static readonly PixelRect OutfitJacket = new(0, 0, 128, 128);
    /// <summary>Arms: u round the arm, v from the shoulder (top) to the wrist.</summary>
    public static readonly PixelRect OutfitSleeve = new(128, 0, 64, 128);
    /// <summary>Helmet shell: u round the head from the face (0) over the back (0.5), v from crown to chin.</summary>
    public static readonly PixelRect OutfitHelmet = new(192, 0, 64, 64);
    public static readonly PixelRect OutfitVisor = new(192, 64, 64, 32);
    public static readonly PixelRect OutfitGloves = new(192, 96, 64, 32);
    /// <summary>Denim for the heavy rider's legs: u round the leg, v down it.</summary>
    public static readonly PixelRect OutfitJeans = new(0, 128, 128, 64);
    public static readonly PixelRect OutfitBoots = new(128, 128, 64, 64);
    public static readonly PixelRect OutfitSkin = new(192, 128, 64, 32);
    public static readonly PixelRect OutfitPlain = new(192, 160, 64, 32);
    /// <summary>Leather trousers in the outfit's colours for the tall rider: u round the leg, v down it.</summary>
    public static readonly PixelRect OutfitLeathers = new(0, 192, 128, 64);

    public static UvRect PaintUv(PixelRect region) => region.ToUv(PaintSize, PaintSize);
    public static UvRect OutfitUv(PixelRect region) => region.ToUv(OutfitSize, OutfitSize);
}
