namespace MotoBrawl.Game.Progress;

/// <summary>
/// Paint and outfit codes and the texture each selects. Codes 6 and 7 of the outfits are swapped between the
/// two riders. Any other code selects nothing (the model keeps the texture its scene gave it).
/// </summary>
public static class Skins
{
    /// <summary>Cruiser paints by code 1..5.</summary>
    public static readonly string[] CruiserPaints = ["bike_t1", "bike_t2", "bike_t3", "bike_t4", "bike_t5"];
    /// <summary>Heavy-bike paints by code 1..5.</summary>
    public static readonly string[] HeavyPaints = ["crb97-t2", "crb97-t1", "hcbr-3", "hcbr-4", "hcbr-5"];
    /// <summary>Cruiser rider outfits by code 1..9.</summary>
    public static readonly string[] CruiserOutfits =
        ["biker_t03", "biker_t05", "biker_t02", "biker_t06", "biker_t07", "biker_t09", "biker_t08", "biker_t04", "biker_t01"];
    /// <summary>Heavy-bike rider outfits by code 1..9.</summary>
    public static readonly string[] HeavyOutfits =
        ["biker_t03", "biker_t05", "biker_t02", "biker_t06", "biker_t07", "biker_t08", "biker_t09", "biker_t04", "biker_t01"];

    public static string? CruiserPaint(int code) => Pick(CruiserPaints, code);
    public static string? HeavyPaint(int code) => Pick(HeavyPaints, code);
    public static string? CruiserOutfit(int code) => Pick(CruiserOutfits, code);
    public static string? HeavyOutfit(int code) => Pick(HeavyOutfits, code);

    /// <summary>The texture a code selects from a table, or null for a code outside it.</summary>
    public static string? Pick(string[] table, int code) => code >= 1 && code <= table.Length ? table[code - 1] : null;
}
