using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Services;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>The splash: its picture over the whole screen for one drawn frame, then the main menu.</summary>
public sealed class splashScreen : Behaviour
{
    public Texture? black;

    protected override void Start() => Invoke(nameof(mainMenu), 0f);

    public void mainMenu()
    {
        AdManagerInt.Instance?.ShowAd();
        SceneManager.LoadScene(FrontEndNames.MainMenu);
        Debug.Log("LOad");
    }

    protected override void OnGUI() => Gui.DrawTexture(new Rect(0f, 0f, Screen.Width, Screen.Height), black);
}
