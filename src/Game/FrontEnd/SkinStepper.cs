namespace MotoBrawl.Game.FrontEnd;

/// <summary>
/// A paint or outfit selector: one position per code, plus a last position that shows code 1 again, so
/// stepping forward off the end lands on code 1 twice before moving on.
/// </summary>
public static class SkinStepper
{
    /// <summary>The position one step away (direction +1 or −1) in a selector over <paramref name="codes"/> codes.</summary>
    public static int Step(int position, int codes, int direction)
    {
        int positions = codes + 1;
        if (direction > 0) return position >= positions ? 1 : position + 1;
        return position <= 1 || position >= positions ? codes : position - 1;
    }

    /// <summary>The code a position shows.</summary>
    public static int Code(int position, int codes) => position > codes ? 1 : position;
}
