using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>The lap races' own pictures: the end screens' titles, the place plate and the wrong-way banner.</summary>
public static class LapRaceArt
{
    public const string LapWon = "title_lapwon", KnockedOut = "title_knockedout", CupWon = "title_cupwon";
    public const string PlacePlate = "caption_place", WrongWay = "wrongway";
    /// <summary>The brake area's picture: nothing to see, but a button keys and pads can hold.</summary>
    public const string BrakeArea = "brake_area";

    public static IEnumerable<Texture> All()
    {
        yield return DialogArt.Words(LapWon, "LAP WON", 380, 45, Color.FromHex("#6BF07E"));
        yield return DialogArt.Words(KnockedOut, "KNOCKED OUT", 520, 45, Color.FromHex("#FF6A4D"));
        yield return DialogArt.Words(CupWon, "KNOCKOUT CUP WON", 640, 45, Color.FromHex("#FFC53D"));
        yield return DialogArt.Caption(PlacePlate, "PLACE", Color.FromHex("#5FB8FF"));
        yield return DialogArt.Words(WrongWay, "WRONG WAY", 740, 90, Color.FromHex("#FF3B30"));
        yield return new TexturePainter(BrakeArea, 4, 4).Fill(Color.Clear).Finish();
    }
}
