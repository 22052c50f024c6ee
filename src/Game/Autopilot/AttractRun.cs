using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Services;

namespace MotoBrawl.Game.Autopilot;

/// <summary>
/// The menu showing the game off: the autopilot rides a time run, muted, on copies of the store and the
/// records kept in memory, so nothing it wins or changes is saved, and nothing leaves the program. A key or a finger of the player's, a switch to
/// another window, the end of the run or its time limit takes the game back to the main menu with the player's own store. A caption over the
/// race says so.
/// </summary>
public sealed class AttractRun : IInputFeed
{
    /// <summary>The longest a show lasts before the menu comes back.</summary>
    public const float ShowSeconds = 90f;

    /// <summary>The race scenes the shows take turns on.</summary>
    private static readonly string[] Scenes = [RaceNames.EndlessMode, RaceNames.HeavyBikeGame];

    private readonly KeyValueStore _playerStore;
    private readonly RecordsBook _playerRecords;
    private readonly AutoPlayer _pilot = new(PilotGoals.RideOnly);
    private readonly float _startedAt;
    private readonly GameObject _caption;
    private bool _over;
    // The load that brings the main menu back once the show is over.
    private int _menuLoad;

    private AttractRun(KeyValueStore playerStore, RecordsBook playerRecords, float now)
    {
        _playerStore = playerStore;
        _playerRecords = playerRecords;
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
        var records = context.State<RecordsState>();
        var run = new AttractRun(context.Store, records.Book, context.Clock.RealtimeSinceStartup);
        context.Store = context.Store.InMemoryCopy();
        records.Book = records.Book.InMemoryCopy();
        StoredKeys.SoundOff.Write(1);
        StoredKeys.Levels.Write(1);
        AudioListener.Volume = 0f;
        context.App.Offline = true;
        HouseAdNetwork.Current.ShowOfTheGame = true;
        context.Input.Pilot = run;
        SceneManager.LoadScene(Scenes[show % Scenes.Length]);
    }

    public void Feed(InputState input)
    {
        if (_over)
        {
            if (GameContext.Current.Scenes.LoadCount >= _menuLoad) GiveBack();
            return;
        }
        // A show switched away from just stops (the loss was noticed by the last frame).
        if (PilotHands.PlayerActive(input) || input.FocusLost || RunOver()) End();
        else _pilot.Feed(input);
    }

    private bool RunOver() =>
        endlessmodeGraphics.gameMode is RaceMode.GameOver or RaceMode.LevelComplete
        || GameContext.Current.Clock.RealtimeSinceStartup - _startedAt > ShowSeconds;

    /// <summary>
    /// Leaves for the main menu. The race plays out the rest of this frame on the show's copies (its end screen
    /// may pay out), so the player's store and records come back only once the menu has loaded.
    /// </summary>
    private void End()
    {
        _over = true;
        _menuLoad = GameContext.Current.Scenes.LoadCount + 1;
        GameContext.Current.Input.SetTilt(0f);
        GameObject.Destroy(_caption);
        Time.TimeScale = 1f;
        SceneManager.LoadScene(FrontEndNames.MainMenu);
    }

    private void GiveBack()
    {
        var context = GameContext.Current;
        context.Input.Pilot = null;
        context.Store = _playerStore;
        context.State<RecordsState>().Book = _playerRecords;
        context.App.Offline = false;
        HouseAdNetwork.Current.ShowOfTheGame = false;
    }
}
