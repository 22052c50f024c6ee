using System.Globalization;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Weapons;

/// <summary>
/// The ammunition counter of a weapon rig: bullets in the clip and in reserve, written by the weapon each
/// physics step. It is drawn only when the scene gives it a style.
/// </summary>
public sealed class AmmoDisplay : Behaviour
{
    public GuiStyle? style;
    public int bulletsLeft;
    public int ammo;

    private string _text = "";
    private int _shownBullets = -1;
    private int _shownAmmo = -1;

    /// <summary>Bottom right, clear of the race buttons.</summary>
    public static Rect Area => new(0.8f * Screen.Width, 0.9f * Screen.Height, 0.18f * Screen.Width, 0.07f * Screen.Height);

    /// <summary>"clip | reserve"; rebuilt only when a number changes, so drawing does not allocate.</summary>
    public string Text
    {
        get
        {
            if (bulletsLeft != _shownBullets || ammo != _shownAmmo)
            {
                _shownBullets = bulletsLeft;
                _shownAmmo = ammo;
                _text = string.Create(CultureInfo.InvariantCulture, $"{bulletsLeft} | {ammo}");
            }
            return _text;
        }
    }

    protected override void OnGUI()
    {
        if (style == null || Gui.CurrentEvent.Type != GuiEventType.Repaint) return;
        Gui.Label(Area, Text, style);
    }
}
