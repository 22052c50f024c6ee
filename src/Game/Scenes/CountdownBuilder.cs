/*
 * Fills a handleArrow component with the pictures for three, two, one and go and with the start
 * beep, then hands that same beep to kit.Audio for the same object.
 */
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>The 3-2-1-go countdown object of a race scene.</summary>
public static class CountdownBuilder
{
    public static void Build(SceneKit kit)
    {
        var countdown = kit.Object("Countdown");
        var arrow = countdown.AddComponent<handleArrow>();
        arrow.threetex = kit.Texture("count3");
        arrow.twoTex = kit.Texture("count2");
        arrow.oneTex = kit.Texture("count1");
        arrow.goTex = kit.Texture("countgo");
        arrow.startSound = kit.Sound("countBeep");
        kit.Audio(countdown, arrow.startSound);
    }
}
