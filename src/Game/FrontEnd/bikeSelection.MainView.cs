using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Services;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>The garage's main view: the bike arrows at the screen's edges, the outfit and paint arrows either side of the bike, back and play in the bottom strip.</summary>
public sealed partial class bikeSelection
{
    private const int MainViewButtons = 8;
    private static readonly string[] OutfitLabels = Labels("OUTFIT", Skins.CruiserOutfits.Length);
    private static readonly string[] PaintLabels = Labels("PAINT", Skins.CruiserPaints.Length);

    public Texture? BgBar;
    public GuiStyle back = new("back"), nextBtn = new("nextBtn"), backBtn = new("backBtn");
    public GuiStyle bikerNextBtn = new("bikerNextBtn"), bikerBackBtn = new("bikerBackBtn");
    public GuiStyle paintNextBtn = new("paintNextBtn"), paintBackBtn = new("paintBackBtn");
    public GuiStyle play = new("play");

    private void DrawMainView(float w, float h)
    {
        Gui.DrawTexture(new Rect(0f, 0.88f * h, w, (int)w * 106 / 1280), BgBar);
        var bike = Shown;
        var model = ShownModel;
        if (model != null) bike.Dress(model);
        var backRect = BackRect(w, h);
        // The heading stands in BACK's column, so the left edge of the screen reads as one line.
        Gui.Label(new Rect(backRect.X, 0.03f * h, backRect.Width, 0.09f * h), "GARAGE", heading);
        Gui.Label(new Rect(0.3f * w, 0.04f * h, 0.4f * w, 0.06f * h), bike.Name, cardTitle);
        Gui.Label(new Rect(0.3f * w, 0.1f * h, 0.4f * w, 0.04f * h), bike.Blurb, caption);
        float arrow = 0.11f * h;
        if (focus.Button(new Rect(0.03f * w, 0.43f * h, arrow, arrow), null, backBtn, FocusShape.Round)) SwitchBike();
        if (focus.Button(new Rect(0.97f * w - arrow, 0.43f * h, arrow, arrow), null, nextBtn, FocusShape.Round)) SwitchBike();
        var (paint, outfit) = model != null ? bike.Worn(model) : ("", "");
        // The outfit's words sit over the rider's helmet, the paint's on the turntable under the wheels.
        DrawSelector(w, h, 0.27f * h, 0.15f * h, bikerBackBtn, bikerNextBtn, OutfitLabels, ref skinCount, bike.Outfits, bike.OutfitKey, outfit);
        DrawSelector(w, h, 0.6f * h, 0.71f * h, paintBackBtn, paintNextBtn, PaintLabels, ref bikeskinCount, bike.Paints, bike.PaintKey, paint);
        if (focus.Button(backRect, "BACK", back)) BackToMenu();
        if (focus.Button(backRect with { X = w - backRect.XMax }, "RIDE", play)) Play();
    }

    // A pair of arrows either side of the bike, with what the bike wears written centred on the pair at labelY: the stored
    // choice, or before any the number of what it was built with (the bare word only for a picture not in the table).
    private void DrawSelector(float w, float h, float y, float labelY, GuiStyle previous, GuiStyle next, string[] labels, ref int position, string[] table, IntKey key, string wearing)
    {
        int codes = table.Length;
        int worn = key.Read();
        if (worn < 1 || worn > codes) worn = Array.IndexOf(table, wearing) + 1;
        string label = labels[worn];
        float arrow = 0.1f * h;
        var left = new Rect(0.27f * w - arrow, y, arrow, arrow);
        var right = left with { X = 0.73f * w };
        Gui.Label(new Rect(left.X, labelY, right.XMax - left.X, 0.045f * h), label, caption);
        if (focus.Button(left, null, previous, FocusShape.Round)) Step(ref position, codes, key, -1);
        if (focus.Button(right, null, next, FocusShape.Round)) Step(ref position, codes, key, 1);
    }

    // Steps a selector and stores the code it now shows under the shown bike's key at once.
    private void Step(ref int position, int codes, IntKey key, int direction)
    {
        Click();
        position = SkinStepper.Step(position, codes, direction);
        key.Write(SkinStepper.Code(position, codes));
        StoredKeys.Save();
    }

    private void SwitchBike()
    {
        Click();
        bikeCount = bikeCount == 1 ? 2 : 1;
    }

    private void Play()
    {
        Debug.Log("RaceBtn");
        Click();
        GameMode = true;
        AdManagerInt.Instance?.ShowAd();
    }

    /// <summary>The bare word, then the word with each code out of the count.</summary>
    private static string[] Labels(string what, int codes)
    {
        var labels = new string[codes + 1];
        labels[0] = what;
        for (int i = 1; i <= codes; i++) labels[i] = $"{what} {i} / {codes}";
        return labels;
    }
}
