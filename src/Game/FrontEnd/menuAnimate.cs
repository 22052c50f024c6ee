/*
 * Supplies the rider chain with a cue list picked by the object's name and answers its shadow cues
 * by swapping two shadow objects, of which the tyre one starts hidden.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>A cruiser rider of the main menu, with a standing shadow and a tyre shadow for the wheelie.</summary>
public sealed class menuAnimate : MenuRiderChain
{
    public GameObject? mainshadow, tyreShadow;

    private static readonly ChainCue[] Bike1 = [new(CueTurn.Mirror, CueShadow.Tyre), new(Shadow: CueShadow.Main)];
    private static readonly ChainCue[] Bike2 = [new(CueTurn.Mirror, Shout: CueShout.Punch), new(Shout: CueShout.Yahoo), new(CueTurn.MirrorBack, Shout: CueShout.Kick)];
    private static readonly ChainCue[] Other = [ChainCue.Nothing, new(Shadow: CueShadow.Main)];

    protected override void Awake()
    {
        base.Awake();
        tyreShadow?.SetActive(false);
    }

    protected override ChainCue[] CuesFor(string objectName) => objectName switch
    {
        "bike1" => Bike1,
        "bike2" => Bike2,
        _ => Other,
    };

    protected override void ApplyShadow(CueShadow shadow)
    {
        // A cue that names no shadow leaves both as the last cue set them; any other value shows
        // one and hides the other.
        if (shadow == CueShadow.None) return;
        mainshadow?.SetActive(shadow == CueShadow.Main);
        tyreShadow?.SetActive(shadow == CueShadow.Tyre);
    }
}
