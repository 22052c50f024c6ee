using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The testbed's GUI: a titled panel, an outlined HUD readout, and a pill button whose label counts the
/// clicks, so a glance shows that drawing, text, input and sound all reach the screen.
/// </summary>
public sealed class TestbedScenePanel : Behaviour
{
    public const string ButtonStyleName = "testbedbuttonstyle";

    private string _status = "Not pressed yet";
    private int _presses;

    public Texture? Panel { get; set; }
    public GuiStyle Title { get; set; } = new("testbedtitle");
    public GuiStyle Caption { get; set; } = new("testbedcaption");
    public GuiStyle Hud { get; set; } = new("testbedhud");
    public GuiStyle Button { get; set; } = new(ButtonStyleName);
    public AudioClip? ClickSound { get; set; }

    public int Presses => _presses;

    protected override void OnGUI()
    {
        var panel = new Rect(24f, 24f, 430f, 150f);
        Gui.DrawTexture(panel, Panel);
        Gui.Label(new Rect(panel.X + 22f, panel.Y + 16f, panel.Width - 44f, 40f), "RENDERER CHECK", Title);
        Gui.Label(new Rect(panel.X + 22f, panel.Y + 60f, panel.Width - 44f, 76f),
            "Sun and fog, textures, particles, a skid ribbon and world text.", Caption);
        Gui.Label(new Rect(Screen.Width - 324f, 24f, 300f, 50f), _status, Hud);
        if (Gui.Button(new Rect(Screen.Width - 264f, Screen.Height - 104f, 240f, 76f), "PRESS", Button)) Pressed();
    }

    private void Pressed()
    {
        _presses++;
        _status = _presses == 1 ? "Pressed once" : $"Pressed {_presses} times";
        if (ClickSound != null) GetComponent<AudioSource>()?.PlayOneShot(ClickSound);
    }
}
