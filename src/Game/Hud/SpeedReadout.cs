using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// The speed with its unit, level with the health bar just right of it: the middle of the screen under
/// the bar is where the lane ends and the traffic first shows.
/// </summary>
public sealed class SpeedReadout
{
    private readonly HudText _speed = new();
    private readonly SpeedGauge _gauge = new();
    private readonly GuiStyle _style;

    public SpeedReadout(GuiStyle labels) => _style = new GuiStyle(labels) { Name = "speed", Alignment = TextAnchor.MiddleLeft };

    /// <summary>Measures the frame's ride, every frame, so the gauge follows the rider while the read-out is hidden too.</summary>
    public void Sample()
    {
        if (SceneRider.Family is { } family) _gauge.Sample(family.distance, Time.DeltaTime);
    }

    public void Draw(float W, float H)
    {
        _style.FontSize = Mathf.RoundToInt(0.022f * W);
        float line = _style.FontSize * HudLayout.LineHeight + 1f;
        Gui.Label(new Rect(0.625f * W, 0.0515f * H - line / 2f, 0.16f * W, line), _speed.Of(SpeedUnits.Shown(_gauge.Kmh), SpeedUnits.Unit), _style);
    }
}
