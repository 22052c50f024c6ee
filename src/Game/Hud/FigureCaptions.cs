using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Hud;

/// <summary>The plates that name the run's figures on the screens: the mission's layout in the mission scenes, else the endless one.</summary>
public sealed class FigureCaptions
{
    public Texture cashIcon = null!, distIcon = null!, boostIcon = null!, stuntIcon = null!;
    public Texture TcashIcon = null!, bikecrashIcon = null!, carOvIcon = null!, carHitedIcon = null!;
    /// <summary>The words written over the plates.</summary>
    public GuiStyle plateStyle = null!;

    private Texture[] _plates = [];
    private int _mission;

    /// <summary>Takes the stored "Mission" the layout follows; the plates by <see cref="Caption"/>.</summary>
    public void Build(int mission)
    {
        _mission = mission;
        _plates = [cashIcon, distIcon, boostIcon, stuntIcon, TcashIcon, bikecrashIcon, carOvIcon, carHitedIcon];
    }

    public void Draw(float W, float H)
    {
        var places = RaceScenes.Active.Hud == HudKind.Mission ? MissionBook.Number(_mission)?.Captions : MissionBook.EndlessCaptions;
        if (places == null) return;
        foreach (var place in places)
        {
            var plate = place.Rect(W, H);
            Gui.DrawTexture(plate, _plates[(int)place.Caption]);
            CaptionWords.Draw(plate, CaptionWords.Of(place.Caption), plateStyle);
        }
    }
}
