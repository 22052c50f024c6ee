using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Hud;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The race's read-outs: the place and the level top left, the course strip with the distance to go in the
/// middle, the purse with its coin and the speed with its unit top right, the pause button beside them; and
/// the purse and place figures the end screens show.
/// </summary>
public sealed class LapReadOuts
{
    /// <summary>The style of every number on the HUD and the screens.</summary>
    public GuiStyle labels = null!, pauseStyle = null!;
    /// <summary>The plate behind the place and the level.</summary>
    public Texture gamebar = null!;
    /// <summary>The purse's coin tile and the course strip's pictures.</summary>
    public Texture? purseIcon, stripTrack, playerDot, rivalDot, finishFlag;
    public Rect pausePosBtn;

    private readonly HudText _speed = new(), _distance = new(), _purse = new(), _place = new(), _bigPlace = new();
    private readonly CourseStrip _strip = new();
    private LapRider _rider = null!;
    private LapLadder _ladder = null!;
    private Common? _common;

    /// <summary>The smaller screen side divided by the ratio; 0 for a ratio of 0.</summary>
    public static int GetFontSize(int ratio) => ratio == 0 ? 0 : (int)MathF.Min(Screen.Width, Screen.Height) / ratio;

    /// <summary>A size in pixels as a font size, a half to the even neighbour.</summary>
    public static int FontSize(float pixels) => (int)MathF.Round(pixels, MidpointRounding.ToEven);

    public void Start(LapRider rider, LapLadder ladder)
    {
        _rider = rider;
        _ladder = ladder;
        _common = rider.GetComponent<Common>();
        labels.Normal.TextColor = new Color(200, 230, 255);
        labels.FontSize = GetFontSize(24);
        labels.FontStyle = FontStyle.Bold;
        pausePosBtn = new Rect(0.93f * Screen.Width, 0.04f * Screen.Height, 0.05f * Screen.Width, 0.05f * Screen.Width);
    }

    /// <summary>The read-outs of the race under way; true when the pause button was pressed.</summary>
    public bool Draw()
    {
        var family = _rider.Family;
        float W = Screen.Width, H = Screen.Height;
        bool paused = false;
        Gui.BeginGroup(new Rect(0f, 0f, W, H));
        DrawPlace(W, H);
        var track = new Rect(0.3f * W, 0.045f * H, 0.4f * W, 0.01f * W);
        if (_common != null) _strip.Draw(track, _common, this);
        Gui.DrawTexture(new Rect(0.76f * W, 0.02f * H, 0.035f * W, 0.035f * W), purseIcon);
        labels.FontSize = FontSize(0.024f * W);
        Purse(new Rect(0.802f * W, 0.02f * H, 0.12f * W, 0.035f * W));
        if (family.startGame)
        {
            paused = Gui.Button(pausePosBtn, pauseStyle);
            Gui.Label(new Rect(0.76f * W, 0.02f * H + 0.04f * W, 0.16f * W, 0.035f * W), _speed.Of(SpeedUnits.Shown((int)_rider.SpeedFigure), SpeedUnits.Unit), labels);
            labels.FontSize = FontSize(0.016f * W);
            Gui.Label(new Rect(track.X, track.YMax + 0.004f * W, 0.2f * W, 0.025f * W), _distance.Of((int)family.distance, " m to go"), labels);
        }
        Gui.EndGroup();
        return paused;
    }

    /// <summary>The place large, "2nd / 6", with the ladder's level under it, on a dark plate.</summary>
    private void DrawPlace(float W, float H)
    {
        Gui.DrawTexture(new Rect(0.015f * W, 0.02f * H, 0.19f * W, 0.085f * W), gamebar);
        if (_common != null && _rider.Tuning.CountsPlace)
        {
            int place = _ladder.InField(_common.position);
            labels.FontSize = FontSize(0.036f * W);
            Gui.Label(new Rect(0.028f * W, 0.02f * H + 0.004f * W, 0.18f * W, 0.05f * W), _bigPlace.Of(place, _ladder.OfField(place)), labels);
        }
        labels.FontSize = FontSize(0.015f * W);
        Gui.Label(new Rect(0.028f * W, 0.02f * H + 0.054f * W, 0.18f * W, 0.025f * W), _ladder.Level, labels);
    }

    /// <summary>The purse, the run's score.</summary>
    public void Purse(Rect rect) => Gui.Label(rect, _purse.Of(_rider.Family.score), labels);

    /// <summary>The place and the field, "3/6".</summary>
    public void Place(Rect rect)
    {
        if (_common == null || !_rider.Tuning.CountsPlace) return;
        Gui.Label(rect, _place.Of(_common.position, _ladder.Field), labels);
    }
}
