using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The cross-promotion banner across the top of every lap screen, with its pulsing button: touching it opens
/// the store page of the studio game that screen promotes.
/// </summary>
public sealed class LapBanner
{
    private const float PulseEvery = 0.5f;
    /// <summary>The banner's words start this far in and stand this tall, as shares of the banner.</summary>
    private const float WordsInset = 0.04f, WordsHeight = 0.42f;
    public const string BannerWords = "MORE GAMES FROM THE STUDIO", GetItWords = "GET IT";

    public Texture? pauseaddtexture, gameoveraddtexture, leveladdtexture;
    public GuiStyle? pauseaddbutton, gameoveraddbutton, leveladdbutton;
    /// <summary>The banner's words, in the game's font over its strip.</summary>
    public GuiStyle bannerStyle = new();
    public bool showPauseAd, showGameoverAd, showLevelcompleteAd, resize;
    public float adder;
    public Rect addtextureRect, pauseaddbuttonRect, smallerRect, biggerRect;

    public void BuildRects()
    {
        float W = Screen.Width, H = Screen.Height;
        addtextureRect = new Rect(0.125f * W, 0f, 0.75f * W, 0.75f * W * 80f / 1024f);
        smallerRect = new Rect(0.72f * W, 0.016f * H, 0.12f * W, 0.12f * W * 67f / 200f);
        biggerRect = new Rect(0.71f * W, 0.008f * H, 0.14f * W, 0.14f * W * 67f / 200f);
        pauseaddbuttonRect = smallerRect;
        resize = false;
    }

    /// <summary>The pulse runs on real time, since the screens stop the game's clock.</summary>
    public void Pulse(LapHudState state)
    {
        if (!state.ispaused) return;
        float now = Time.RealtimeSinceStartup;
        state.deltaTime = now - state._lastframetime;
        state._lastframetime = now;
        adder += state.deltaTime;
        if (adder <= PulseEvery) return;
        reset1();
        adder = 0f;
    }

    public void reset1()
    {
        pauseaddbuttonRect = resize ? biggerRect : smallerRect;
        resize = !resize;
    }

    /// <summary>The screen up in <paramref name="mode"/> promotes its game from now on.</summary>
    public void Show(RaceMode mode)
    {
        switch (mode)
        {
            case RaceMode.Pause: showPauseAd = true; break;
            case RaceMode.GameOver: showGameoverAd = true; break;
            case RaceMode.LevelComplete: showLevelcompleteAd = true; break;
        }
    }

    public void HideAll() => showPauseAd = showGameoverAd = showLevelcompleteAd = false;

    /// <summary>A finger put down on the banner opens the promoted game's page, once per touch.</summary>
    public void Touches()
    {
        var touches = Input.Touches;
        float h = Screen.Height;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase != TouchPhase.Began || !addtextureRect.Contains(new Vector2(touch.Position.X, h - touch.Position.Y))) continue;
            var settings = GameContext.Current.Settings;
            string? page = showPauseAd ? settings.PauseAppUrl : showGameoverAd ? settings.GameOverAppUrl
                : showLevelcompleteAd ? settings.LevelCompleteAppUrl : null;
            if (page != null) Application.OpenURL(page);
        }
    }

    /// <summary>The banner of the screen up in <paramref name="mode"/>, with its words and its button.</summary>
    public void Draw(RaceMode mode)
    {
        var (banner, button) = mode switch
        {
            RaceMode.Pause => (pauseaddtexture, pauseaddbutton),
            RaceMode.GameOver => (gameoveraddtexture, gameoveraddbutton),
            _ => (leveladdtexture, leveladdbutton),
        };
        Gui.DrawTexture(addtextureRect, banner);
        var r = addtextureRect;
        bannerStyle.FontSize = Math.Max(1, (int)MathF.Round(r.Height * WordsHeight));
        Gui.Label(new Rect(r.X + WordsInset * r.Width, r.Y, biggerRect.X - r.X - WordsInset * r.Width, r.Height), BannerWords, bannerStyle);
        if (button == null) return;
        button.FontSize = ButtonWords.Size(pauseaddbuttonRect);
        Gui.Button(pauseaddbuttonRect, GetItWords, button);
    }
}
