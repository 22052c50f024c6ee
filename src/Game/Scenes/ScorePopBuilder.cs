/*
 * Makes an inactive object through SceneKit.Template and gives it world text and a ScorePopup, so
 * a copy has to be switched on before it shows.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>The floating-text template copied for "+50" and checkpoint messages.</summary>
public static class ScorePopBuilder
{
    public static GameObject Build(SceneKit kit)
    {
        var pop = kit.Template("ScorePop");
        var text = pop.AddComponent<TextMesh>();
        text.Text = "+50";
        text.Color = new Color(255, 214, 64);
        text.CharacterSize = 0.9f;
        pop.AddComponent<ScorePopup>();
        return pop;
    }
}
