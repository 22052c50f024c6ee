using MotoBrawl.Engine.Core;
using MotoBrawl.Game.FrontEnd;

namespace MotoBrawl.Game.Scenes;

/// <summary>The splash: the boot screen's dark road for one frame, then the main menu.</summary>
public static class SplashScene
{
    public static void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        kit.Object("Splash").AddComponent<splashScreen>().black = kit.Texture("bootBackdrop");
    }
}
