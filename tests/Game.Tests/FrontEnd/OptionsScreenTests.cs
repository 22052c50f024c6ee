/*
 * Works the options screen through keys, clicks and pad buttons, then checks the settings, stored
 * switches, sound device and drawn words that result. Most tests load the options scene, which
 * opens the screen over the main menu; others reach it from a pause screen or change the settings
 * directly on a running race. Click finds its target by the words drawn, so those words must be on
 * screen in the latest frame. PressKey hands the input a key by name before stepping, which is how
 * a binding being chosen receives it. MixProbe stands in for the sound device and remembers the
 * volumes it was told.
 */
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Options;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;
using MotoBrawl.Game.Tests.Hud;
using MotoBrawl.Game.Tests.LapRace;
using MotoBrawl.Game.Tests.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.FrontEnd;

public class OptionsScreenTests
{
    /// <summary>
    /// Looked up afresh at each use, so it does not hold on to an object from a scene that has been
    /// left. A missing object or component ends the test with a null reference.
    /// </summary>
    private static OptionsScreen Screen => GameObject.Find(OptionsBuilder.ObjectName)!.GetComponent<OptionsScreen>()!;

    private static Harness OptionsScene(int width = 1280, int height = 720) =>
        GameHarness.Create(width: width, height: height).Load(FrontEndNames.Options).Step(2);

    /// <summary>The next key the player presses, as the host names it, with its game key when it has one.</summary>
    private static Harness PressKey(Harness h, string name, KeyCode code = KeyCode.None)
    {
        // The first argument is a keyboard key and the second a pad button. The name has to be set
        // before the frame runs, because that frame is the one that reads it.
        h.Context.Input.SetPressed(name, null);
        return code == KeyCode.None ? h.Step() : h.Tap(code);
    }

    /// <summary>Every word drawn, on buttons too.</summary>
    private static IEnumerable<string?> Words(Harness h) => h.DrawList.Select(c => c.TextString);

    /// <summary>Clicks the button drawn with these words: down and up in two frames, as a quick click.</summary>
    private static Harness Click(Harness h, string words)
    {
        // When the same words are drawn more than once, the last one drawn is clicked; words that
        // are not drawn make Last throw.
        var rect = h.DrawList.Last(c => c.TextString == words).Rect;
        return h.Touch(0, rect.Center).Step().Lift(0).Step();
    }

    [Fact]
    public void TheOptionsSceneOpensTheScreenOverTheMainMenuAndBackLeavesTheMenuWorking()
    {
        var h = OptionsScene();

        Assert.True(Screen.IsOpen);
        Assert.Contains("OPTIONS", h.Texts());
        Assert.False(h.ButtonDrawn("play"));
        h.Tap(KeyCode.Escape);

        Assert.False(Screen.IsOpen);
        // The Escape that closes the options must not also reach the menu underneath and open its
        // quit question.
        Assert.False(GameObject.Find("MainMenu")!.GetComponent<MainMenuScript>()!.QuitMenu);
        Assert.True(h.ButtonDrawn("play"));
        h.PressButton("optionsmenu").Step();
        Assert.True(Screen.IsOpen);
    }

    [Fact]
    public void VolumesChangeWhatTheSoundDeviceIsToldAndAreWrittenToTheSettingsFile()
    {
        string folder = Directory.CreateTempSubdirectory("motobrawl-options").FullName;
        try
        {
            var h = GameHarness.Create();
            var device = new MixProbe();
            // The probe and the settings path go in before the scene loads, so the voices the
            // scene starts are recorded from their first volume and the changes are written to the
            // temporary folder.
            h.Context.Audio.Backend = device;
            h.Context.SettingsPath = Path.Combine(folder, SettingsFile.FileName);
            h.Load(FrontEndNames.Options).Step(2);
            // The loudest voice serves as the music. Max throws when no voice is playing, so the
            // test also needs the scene to have started one.
            float musicBefore = device.Volumes.Values.Max();

            // Each Left takes five points off: two bring the master volume from 100 to 90, and ten
            // bring the music from 100 to 50.
            h.Tap(KeyCode.DownArrow).Tap(KeyCode.LeftArrow).Tap(KeyCode.LeftArrow);
            h.Tap(KeyCode.DownArrow);
            for (int i = 0; i < 10; i++) h.Tap(KeyCode.LeftArrow);

            Assert.Equal(90, h.Context.Settings.MasterVolume);
            Assert.Equal(0.9f, device.Master, 3);
            Assert.Equal(50, h.Context.Settings.MusicVolume);
            // The voice falls to half, not to 0.45, because the 90 percent master goes to the
            // device separately and is not multiplied into each voice.
            Assert.Equal(musicBefore * 0.5f, device.Volumes.Values.Max(), 3);
            // Reading the file back through the loader proves the values reached the disk, not
            // just the settings in memory.
            var saved = SettingsFile.Load(h.Context.SettingsPath, out string? problem);
            Assert.Null(problem);
            Assert.Equal((90, 50), (saved.MasterVolume, saved.MusicVolume));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The value snaps to the nearest five: 0.04 along the bar is 4, which becomes 5, and 0.999 is
    /// 99.9, which becomes 100.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 50)]
    [InlineData(0.04f, 5)]
    [InlineData(0.999f, 100)]
    public void AQuickClickOnASliderSBarSetsTheValueUnderIt(float along, int volume)
    {
        var h = OptionsScene();
        // The first empty bar drawn belongs to the master volume, the value checked below.
        var bar = h.DrawList.First(c => c.Texture?.Name == MenuArt.BarEmptyName).Rect;

        h.Touch(0, new(bar.X + along * bar.Width, bar.Center.Y)).Step().Lift(0).Step();

        Assert.Equal(volume, h.Context.Settings.MasterVolume);
    }

    [Fact]
    public void TheSoundRowAndTheMenuSSoundSwitchStayInStep()
    {
        var h = OptionsScene();
        var menu = GameObject.Find("MainMenu")!.GetComponent<MainMenuScript>()!;

        Click(h, "ON");
        // The menu follows the stored switch in its next frame.
        h.Step();

        // The stored switch is inverted: 1 means the sound is off, 0 that it is on.
        Assert.Equal(1, StoredKeys.SoundOff.Read());
        Assert.False(menu.soundBool);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Contains("OFF", Words(h));
        // Now the other way round: the main menu's own button turns the sound back on, and the
        // reopened options must show it.
        h.Tap(KeyCode.Escape).PressButton("sound").PressButton("optionsmenu").Step();
        Assert.Equal(0, StoredKeys.SoundOff.Read());
        Assert.Contains("ON", Words(h));
    }

    [Fact]
    public void AChosenBindingTakesTheNextKeySwapsATakenOneSaysSoAndEscapeCancels()
    {
        var h = OptionsScene();
        h.PressButton(OptionsBuilder.TabStyle(OptionRows.ControlsTab)).Step();

        // The punch key is J and the kick key K by default. Giving K to punch therefore hands J to
        // kick, so neither action is left without a key.
        Click(h, "J");
        Assert.True(Screen.Capturing);
        PressKey(h, "K");

        Assert.False(Screen.Capturing);
        Assert.Equal(["K"], h.Context.Settings.Bindings["punchstyle"]);
        Assert.Equal(["J"], h.Context.Settings.Bindings["kickstyle"]);
        Assert.Equal("K WAS ON KICK: THE TWO SWAPPED", Screen.Notice);
        Assert.Contains("K WAS ON KICK: THE TWO SWAPPED", h.Texts());

        Click(h, "F");
        // While a binding is awaited, Escape ends only the wait: the screen stays open and the old
        // key F is kept.
        PressKey(h, "Escape", KeyCode.Escape);
        Assert.False(Screen.Capturing);
        Assert.True(Screen.IsOpen);
        Assert.Equal(["F"], h.Context.Settings.Bindings["firestyle"]);
        Click(h, "F");
        // The pad's B cancels in the same way, and is not taken as a binding.
        h.Context.Input.SetPressed(null, "B");
        h.Step();
        Assert.False(Screen.Capturing);
        Assert.Equal(["F"], h.Context.Settings.Bindings["firestyle"]);

        // Punch held K after the swap, so finding J again shows that the reset undid it.
        Click(h, "RESET TO DEFAULTS");
        Assert.Equal(["J"], h.Context.Settings.Bindings["punchstyle"]);
    }

    [Fact]
    public void TheKeysBindTooTheKeyThatChoseIsNotTakenAndAPadButtonGoesToThePadSlot()
    {
        var h = OptionsScene();
        // Right turns to the controls section and the Downs go to the punch row; two more Rights
        // end on that row's pad slot, as the bindings checked at the end show.
        h.Tap(KeyCode.RightArrow).Tap(KeyCode.DownArrow).Tap(KeyCode.DownArrow).Tap(KeyCode.DownArrow);
        h.Tap(KeyCode.RightArrow).Tap(KeyCode.RightArrow);

        // Return both chooses the slot and is a key: it must not become the binding.
        h.Context.Input.SetPressed("Return", null);
        h.Tap(KeyCode.Return);
        Assert.True(Screen.Capturing);
        // A pad slot ignores keyboard keys, so Q leaves it still waiting for a button.
        PressKey(h, "Q");
        Assert.True(Screen.Capturing);
        h.Context.Input.SetPressed(null, "RB");
        h.Step();

        // Only punch's pad slot changes: fire keeps its A, and punch's keyboard key is still J.
        Assert.Equal(["RB"], h.Context.Settings.PadBindings["punchstyle"]);
        Assert.Equal(["A"], h.Context.Settings.PadBindings["firestyle"]);
        Assert.Equal(["J"], h.Context.Settings.Bindings["punchstyle"]);
    }

    [Fact]
    public void RightPastABindingSPadButtonGoesOverToTheRowBesideItAndLeftComesBack()
    {
        var h = OptionsScene();
        h.Tap(KeyCode.RightArrow).Tap(KeyCode.DownArrow).Tap(KeyCode.DownArrow).Tap(KeyCode.DownArrow);
        // Two Rights would stop on punch's pad slot; the third crosses to the key slot of
        // "menuleft" in the row beside it.
        for (int i = 0; i < 3; i++) h.Tap(KeyCode.RightArrow);

        h.Tap(KeyCode.Return);
        PressKey(h, "G");
        Assert.Equal(["G"], h.Context.Settings.Bindings["menuleft"]);
        // One Left returns to the pad slot that was passed on the way, so Y lands on punch.
        h.Tap(KeyCode.LeftArrow).Tap(KeyCode.Return);
        h.Context.Input.SetPressed(null, "Y");
        h.Step();
        Assert.Equal(["Y"], h.Context.Settings.PadBindings["punchstyle"]);
        Assert.Equal(["A"], h.Context.Settings.PadBindings["stuntstyle"]);
    }

    [Theory]
    [InlineData(RaceNames.EndlessMode)]
    [InlineData(RaceNames.LapScene)]
    public void APauseScreenOpensTheOptionsAndComesBackWhenTheyClose(string scene)
    {
        var h = scene == RaceNames.LapScene ? LapSteps.LapRace(scene).StartRace() : GameHarness.EndlessMode().StartRun();
        h.PressButton("pausestyle");

        h.PressButton("optionsstyle").Step();
        Assert.True(Screen.IsOpen);
        // The pause screen must stop drawing its buttons while the options cover it.
        Assert.False(h.ButtonDrawn("resumestyle"));
        h.Tap(KeyCode.Escape);

        Assert.False(Screen.IsOpen);
        Assert.True(h.ButtonDrawn("resumestyle"));
        // Closing the options returns to a race that is still frozen. Only the second Escape, now
        // read by the pause screen, sets time running again.
        Assert.Equal(0f, Time.TimeScale);
        h.Tap(KeyCode.Escape);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void ASceneLeftWithTheScreenUpLeavesTheNextSceneSMenusWorking()
    {
        var h = OptionsScene();

        // The scene is changed with the screen still open, so nothing has called Close. Covering
        // is static and would outlast the scene if it were not cleared, keeping the next menu's
        // buttons hidden.
        h.Load(FrontEndNames.MainMenu).Step(2);

        Assert.False(OptionsScreen.Covering);
        Assert.True(h.ButtonDrawn("play"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void EverySectionSWordsFitTheirBoxesInsideThePanel(int width, int height)
    {
        var h = OptionsScene(width, height);
        for (int tab = 0; tab < OptionRows.Tabs.Length; tab++)
        {
            h.PressButton(OptionsBuilder.TabStyle(tab)).Step();
            var panel = h.DrawList.Last(c => c.Texture?.Name == "panel").Rect;
            // Only words at a negative depth are measured, so text drawn at zero or above is left
            // out.
            foreach (var text in h.DrawList.Where(c => c.TextString is { Length: > 0 } && c.Depth < 0))
            {
                Assert.True(TextFit.WidestWidth(text.TextString!, text.FontSize) <= text.Rect.Width, $"'{text.TextString}' overflows its box");
                Assert.True(text.Rect.X >= panel.X && text.Rect.XMax <= panel.XMax && text.Rect.YMax <= panel.YMax, $"'{text.TextString}' is off the panel");
            }
        }
    }

    [Theory]
    [InlineData(RaceNames.EndlessMode)]
    [InlineData(RaceNames.LapScene)]
    public void MilesChangeTheSpeedReadOutOfEitherHud(string scene)
    {
        var h = scene == RaceNames.LapScene ? LapSteps.LapRace(scene).StartRace() : GameHarness.EndlessMode().StartRun();
        // The unit is switched after the race has begun, so the read-out has to follow the current
        // settings rather than a value kept from the start.
        h.Context.Settings = h.Context.Settings with { Miles = true };
        h.StepSeconds(2f);

        var speed = Assert.Single(Words(h), t => t?.EndsWith(" mph", StringComparison.Ordinal) == true)!;
        // Cutting four characters removes " mph", so "37 mph" is parsed as 37. The two seconds run
        // above give the bike time to be moving.
        Assert.True(int.Parse(speed[..^4], System.Globalization.CultureInfo.InvariantCulture) > 0, speed);
        Assert.DoesNotContain(Words(h), t => t?.EndsWith(" km/h", StringComparison.Ordinal) == true);
    }

    [Fact]
    public void CameraShakeOffKeepsTheCameraStillAtACrash()
    {
        var h = GameHarness.EndlessMode();
        h.Context.Settings = h.Context.Settings with { CameraShake = false };
        h.StartRun();

        var shake = Camera.Main!.GetComponent<CameraShake>()!;
        // The shake is asked for directly, so the test does not depend on staging a crash. With
        // the setting off, the request must not start one.
        shake.Shake();

        Assert.False(shake.Shaking);
    }

    /// <summary>
    /// The menu behind the screen may allocate by itself, so the limit is not zero but what the
    /// same scene allocates once the screen is closed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(OptionRows.ControlsTab)]
    public void ASteadyFrameOfTheOpenScreenMakesNoGarbage(int tab)
    {
        var h = OptionsScene();
        // Opening a section may allocate while it is set up; thirty frames get that over before
        // the count begins.
        h.PressButton(OptionsBuilder.TabStyle(tab)).Step(30);

        long open = Allocated(h, 60);
        Screen.Close();
        long closed = Allocated(h, 60);

        Assert.True(open <= closed, $"the open screen made {open - closed} bytes in 60 frames");
    }

    /// <summary>Bytes that many frames allocate on this thread, after a few to settle.</summary>
    private static long Allocated(Harness h, int frames)
    {
        h.Step(5);
        return Allocations.Fewest(() => h.Step(frames));
    }

    /// <summary>A sound device that keeps the last master volume and each voice's volume.</summary>
    private sealed class MixProbe : IAudioBackend
    {
        /// <summary>
        /// Incremented before use, so the first voice is 1 and a stopped voice's number is not
        /// given out again.
        /// </summary>
        private int _next;
        public float Master { get; private set; } = 1f;
        public Dictionary<int, float> Volumes { get; } = new();
        public int Start(AudioClip clip, float volume, float pitch, bool loop)
        {
            Volumes[++_next] = volume;
            return _next;
        }
        public void Update(int voice, float volume, float pitch) => Volumes[voice] = volume;
        /// <summary>
        /// A paused voice keeps its entry, so it still counts when the loudest volume is taken.
        /// </summary>
        public void Pause(int voice) { }
        public void Resume(int voice) { }
        /// <summary>
        /// Removing the entry keeps stopped voices out of the maximum that the volume test reads.
        /// </summary>
        public void Stop(int voice) => Volumes.Remove(voice);
        public void SetMasterVolume(float volume) => Master = volume;
    }
}
