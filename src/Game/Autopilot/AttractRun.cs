using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Autopilot;

/// <summary>
/// The menu showing the game off: the autopilot rides a time run, muted, on a copy of the store kept in
/// memory, so nothing it wins or changes is saved, and nothing leaves the program. A key or a finger of the player's, the end of the run or
/// its time limit takes the game back to the main menu with the player's own store. A caption over the
/// race says so.
/// </summary>
public sealed class AttractRun : IInputFeed
{
    /// <summary>The longest a show lasts before the menu comes back.</summary>
    public const float ShowSeconds = 90f;

    /// <summary>The race scenes the shows take turns on.</summary>
    private static readonly string[] Scenes = [RaceNames.EndlessMode, RaceNames.HeavyBikeGame];

    private readonly KeyValueStore _playerStore;
    private readonly AutoPlayer _pilot = new(PilotGoals.RideOnly);
    private readonly float _startedAt;
    private readonly GameObject _caption;
    private bool _over;

    private AttractRun(KeyValueStore playerStore, float now)
    {
        _playerStore = playerStore;
        _startedAt = now;
        _caption = new GameObject("attractCaption");
        _caption.AddComponent<AttractCaption>();
        GameObject.DontDestroyOnLoad(_caption);
    }

    /// <summary>Starts a show on the next race scene in turn; what the player has is saved first, as at any scene change.</summary>
    public static void Begin(int show)
    {
        var context = GameContext.Current;
        context.Store.Save();
        var run = new AttractRun(context.Store, context.Clock.RealtimeSinceStartup);
        context.Store = context.Store.InMemoryCopy();
        StoredKeys.SoundOff.Write(1);
        StoredKeys.Levels.Write(1);
        AudioListener.Volume = 0f;
        context.App.Offline = true;
        context.Input.Pilot = run;
        SceneManager.LoadScene(Scenes[show % Scenes.Length]);
    }

    public void Feed(InputState input)
    {
        if (_over) return;
        if (PilotHands.PlayerActive(input) || RunOver()) End();
        else _pilot.Feed(input);
    }

    private bool RunOver() =>
        endlessmodeGraphics.gameMode is RaceMode.GameOver or RaceMode.LevelComplete
        || GameContext.Current.Clock.RealtimeSinceStartup - _startedAt > ShowSeconds;

    private void End()
    {
        _over = true;
        var context = GameContext.Current;
        context.Input.Pilot = null;
        context.Input.SetTilt(0f);
        context.Store = _playerStore;
        context.App.Offline = false;
        GameObject.Destroy(_caption);
        Time.TimeScale = 1f;
        SceneManager.LoadScene(FrontEndNames.MainMenu);
    }
}
