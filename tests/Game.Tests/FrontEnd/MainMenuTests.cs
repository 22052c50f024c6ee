/*
 * Tests the main menu from launch to quitting: its buttons, help page, share chooser, quit
 * question, sound setting, banner and keyboard focus. FrontEndSteps brings the harness to the
 * menu, the tests press buttons or tap keys, and results are read from the draw list, the stored
 * keys and the harness's shell, which records links opened or copied. The help flag is static on
 * MainMenuScript, while the quit flag and the sound style are read from the component in the
 * scene.
 */
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Services;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.FrontEnd;

public class MainMenuTests
{
    private static readonly string[] MainButtons = ["play", "help", "share", "rateUs", "sound", "moreGames", "quit"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void EveryLineOfTheHelpPageFitsOnOneLineOfItsColumnAboveThePanelSHint(int width, int height)
    {
        var h = FrontEndSteps.MainMenu(GameHarness.Create(width: width, height: height)).PressButton("help").Step();
        // Last takes the panel drawn latest, which lies on top of any drawn before it.
        var panel = h.DrawList.Last(c => c.Texture?.Name == "panel").Rect;
        float hint = h.DrawList.Single(c => c.TextString == "Click anywhere or press Esc to go back").Rect.Y;
        foreach (var (action, keys) in HelpText.For(h.Context.Settings))
        {
            foreach (string words in (string[])[action, keys])
            {
                // Single also fails when the words are missing or drawn twice.
                var line = h.DrawList.Single(c => c.TextString == words);
                Assert.True(Hud.TextFit.WidestWidth(words, line.FontSize) <= line.Rect.Width, $"'{words}' runs on to a second line");
                Assert.True(line.Rect.X >= panel.X && line.Rect.XMax <= panel.XMax && line.Rect.YMax <= hint, $"'{words}' is off the panel or over its hint");
            }
        }
    }

    // The two columns together sit in the middle of the panel: as much room left of the words as right of the keys.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheHelpPagesColumnsStandBalancedInItsPanel(int width, int height)
    {
        var h = FrontEndSteps.MainMenu(GameHarness.Create(width: width, height: height)).PressButton("help").Step();
        var panel = h.DrawList.Last(c => c.Texture?.Name == "panel").Rect;
        var lines = HelpText.For(h.Context.Settings);
        // The left margin runs from the panel's edge to the earliest word, the right margin from
        // the latest word's end to the other edge. They may differ by a twentieth of the screen's
        // width, which is 64 pixels at 1280.
        float left = lines.Min(l => Ends(h, l.Action).Start) - panel.X;
        float right = panel.XMax - lines.Max(l => Ends(h, l.Keys).End);
        Assert.True(Math.Abs(left - right) <= 0.05f * width, $"{left} px free on the left, {right} px on the right");
    }

    // Where a line's words begin and end on the screen, by its alignment in its rect.
    private static (float Start, float End) Ends(Harness h, string words)
    {
        var line = h.DrawList.Single(c => c.TextString == words);
        float size = Hud.TextFit.WidestWidth(words, line.FontSize);
        // Right-aligned words are measured back from the rect's right edge, others forward from
        // its left. In a rect from 100 to 400, words 120 wide span 280 to 400 or 100 to 220.
        bool right = line.Alignment == TextAnchor.MiddleRight;
        float start = right ? line.Rect.XMax - size : line.Rect.X;
        return (start, start + size);
    }

    [Fact]
    public void TheHelpPageShowsTheKeysAndPadButtonsTheSettingsBindNow()
    {
        var h = FrontEndSteps.MainMenu().PressButton("help").Step();
        Assert.Contains("J or pad A", HelpKeys(h));
        Assert.Contains("Left or A / Right or D, or the left stick", HelpKeys(h));
        Assert.Contains("S or Down / W or Up, pad LT / RT (lap races)", HelpKeys(h));
        Assert.Contains("Up / Down / Left / Right move", HelpKeys(h));
        Assert.Contains("DpadUp / DpadDown / DpadLeft / DpadRight move", HelpKeys(h));
        Assert.Contains("Return or pad A", HelpKeys(h));
        Assert.Contains("Escape or pad B or Back", HelpKeys(h));

        // The bindings change while the help page is open, so the page must build its words from
        // the current settings and not from those it opened with.
        var keys = GameSettings.DefaultBindings();
        keys["punchstyle"] = ["H", "Return"];
        // With no key left for pausing, the line must name the pad button alone, without a stray
        // "or".
        keys.Remove("pausestyle");
        (keys["menuup"], keys["menudown"], keys["menuleft"], keys["menuright"], keys["menuchoose"]) = (["W"], ["S"], ["A"], ["D"], ["Space"]);
        var pad = GameSettings.DefaultPadBindings();
        pad["punchstyle"] = ["B"];
        // The boost shares its line with another pad control, so its gap is spelled out as "not
        // bound". The choose line still has a key and simply drops its pad part.
        pad.Remove("booststyle");
        pad.Remove("menuchoose");
        h.Context.Settings = h.Context.Settings with { Bindings = keys, PadBindings = pad };
        h.Step();
        Assert.Contains("H or Return or pad B", HelpKeys(h));
        Assert.Contains("pad Start", HelpKeys(h));
        Assert.Contains("S or Down / W or Up, pad LT / not bound (lap races)", HelpKeys(h));
        Assert.Contains("W / S / A / D move", HelpKeys(h));
        Assert.Contains("Space", HelpKeys(h));
    }

    /// <summary>
    /// Only text entries are kept, so the words on buttons cannot satisfy a check.
    /// </summary>
    private static List<string> HelpKeys(Harness h) =>
        h.DrawList.Where(c => c.Kind == GuiDrawKind.Text).Select(c => c.TextString!).ToList();

    [Fact]
    public void LaunchWalksBootSplashAndMenuAndEveryButtonDoesItsJob()
    {
        var h = FrontEndSteps.LaunchToMainMenu();
        Assert.True(h.Logged("LOad"));
        Assert.All(MainButtons, b => Assert.True(h.ButtonDrawn(b), b));
        Assert.True(GameObject.Find("BgMusic")!.GetComponent<AudioSource>()!.IsPlaying);

        h.PressButton("rateUs");
        h.PressButton("moreGames");
        // Compares the whole list, so each button must open exactly one page, in the order
        // pressed.
        Assert.Equal([h.Context.Settings.StorePageUrl, h.Context.Settings.DeveloperPageUrl], h.Shell.Opened);

        h.PressButton("sound");
        Assert.Equal(1, StoredKeys.SoundOff.Read());
        Assert.Equal("Sound-Off", Menu.sound.Normal.Background!.Name);
        Assert.Equal(0f, AudioListener.Volume);
        h.PressButton("sound");
        Assert.Equal(0, StoredKeys.SoundOff.Read());
        Assert.Equal(1f, AudioListener.Volume);

        h.PressButton("help");
        Assert.True(MainMenuScript.helpbool);
        Assert.False(h.ButtonDrawn("play"));
        // A touch in the far corner, away from any button, must close the page, as its hint
        // promises.
        h.Touch(0, new(5f, 5f)).Step().Lift(0).Step();
        Assert.False(MainMenuScript.helpbool);

        h.PressButton("share").Step();
        Assert.True(ShareChooser.Instance!.IsOpen);
        h.Tap(KeyCode.Escape);
        Assert.False(ShareChooser.Instance.IsOpen);
        // The same Escape must not also reach the menu below and raise the quit question.
        Assert.False(Menu.QuitMenu);

        h.PressButton("play");
        // The buttons go at once while the garage is still loading, so play cannot be pressed
        // twice.
        Assert.False(h.ButtonDrawn("play"));
        Assert.True(h.StepUntil(() => FrontEndSteps.ActiveScene == FrontEndNames.Garage, 2f));
        Assert.Equal(1, bikeSelection.bikeCount);
    }

    [Fact]
    public void ALinkWithNoBrowserToOpenItIsCopiedAndThePlayerIsTold()
    {
        var h = FrontEndSteps.MainMenu();
        // Makes the shell refuse to open links, which must lead to a copy on the clipboard and a
        // notice.
        h.Shell.Fail = true;
        h.PressButton("rateUs");
        Assert.Equal([h.Context.Settings.StorePageUrl], h.Shell.Copied);
        Assert.Equal([ApplicationState.LinkNotOpened], h.Context.App.Notices);
        Assert.True(h.ButtonDrawn("play"));
    }

    [Fact]
    public void QuittingAsksFirstAndStoresTheFirstLapLevel()
    {
        var h = FrontEndSteps.MainMenu();
        h.Tap(KeyCode.Escape);
        Assert.True(Menu.QuitMenu);
        // The quit question mutes the game, and answering no brings the volume back.
        Assert.Equal(0f, AudioListener.Volume);
        h.PressButton("NoBtn");
        Assert.False(Menu.QuitMenu);
        Assert.Equal(1f, AudioListener.Volume);

        h.PressButton("quit").PressButton("YesBtn");
        Assert.True(h.Context.App.QuitRequested);
        Assert.Equal(1, StoredKeys.KnockOutLevel.Read());
    }

    [Fact]
    public void TheHouseBannerIsNotDrawnOverTheHelpPageAndComesBackAfterIt()
    {
        var h = FrontEndSteps.LaunchToMainMenu();
        // The banner does not have to be there on the first frame, so it gets up to five seconds
        // to appear.
        Assert.True(h.StepUntil(() => Banner(h), 5f), "the banner never showed");

        h.PressButton("help");
        Assert.True(MainMenuScript.helpbool);
        Assert.False(Banner(h));

        h.Tap(KeyCode.Escape).Step();
        Assert.True(Banner(h));
    }

    /// <summary>
    /// Entries without text give null here, and the comparison with true counts them as no match.
    /// </summary>
    private static bool Banner(Harness h) => h.DrawList.Any(c => c.TextString?.StartsWith("HOUSE AD", StringComparison.Ordinal) == true);

    [Fact]
    public void BackWhileHelpIsUpClosesHelpOnly()
    {
        var h = FrontEndSteps.MainMenu().PressButton("help");
        h.Tap(KeyCode.Escape);
        Assert.False(MainMenuScript.helpbool);
        Assert.False(Menu.QuitMenu);
    }

    [Fact]
    public void StoredSoundOffKeepsTheMenuSilentAndQuittingLeavesTheVolumeAlone()
    {
        var h = GameHarness.Create();
        // Written before the menu loads, because the music and the sound icon are checked as the
        // menu first sets them up.
        StoredKeys.SoundOff.Write(1);
        FrontEndSteps.MainMenu(h);
        Assert.False(GameObject.Find("BgMusic")!.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal("Sound-Off", Menu.sound.Normal.Background!.Name);
        h.Tap(KeyCode.Escape).PressButton("NoBtn");
        // Answering no must restore the stored setting, not full volume: here the sound was off
        // and stays off.
        Assert.Equal(0f, AudioListener.Volume);
    }

    [Fact]
    public void KeyboardMovesAVisibleFocusAndReturnPresses()
    {
        var h = FrontEndSteps.MainMenu();
        var ring = h.Context.Assets.Load<Texture>("focus_pill");
        // The ring's texture alone does not tell what is focused, so its rect must also contain
        // the button's centre.
        Assert.Contains(h.DrawList, c => c.Texture == ring && c.Rect.Contains(h.ButtonRect("play").Center));
        // One step down goes from play to help.
        h.Tap(KeyCode.DownArrow).Tap(KeyCode.Return);
        Assert.True(MainMenuScript.helpbool);
        h.Tap(KeyCode.Return);
        Assert.False(MainMenuScript.helpbool);
        // On the quit question the focus starts on staying.
        h.Tap(KeyCode.Escape).Tap(KeyCode.Return);
        Assert.False(Menu.QuitMenu);
        Assert.False(h.Context.App.QuitRequested);
    }

    [Fact]
    public void KeysReachOnlyTheShareChooserWhileItIsOpen()
    {
        var h = FrontEndSteps.MainMenu();
        // Two steps down go from play past help to share.
        h.Tap(KeyCode.DownArrow).Tap(KeyCode.DownArrow).Tap(KeyCode.Return).Step();
        Assert.True(ShareChooser.Instance!.IsOpen);
        // This Return belongs to the chooser, where it copies the store link. If the share button
        // below took it as well, TimesOpened would go past 1.
        h.Tap(KeyCode.Return);
        Assert.Equal([h.Context.Settings.StorePageUrl], h.Shell.Copied);
        Assert.Equal(1, ShareChooser.Instance.TimesOpened);
        Assert.Empty(h.Shell.Opened);
    }

    [Fact]
    public void TheBottomStripIsWholePixelsHigh()
    {
        Assert.Equal(99f, MenuLayout.For(1280, 720).Strip.Height);
        // The height is 1.5 times that of the first case, but 99 times 1.5 is 148.5, so the strip
        // has to drop the half pixel.
        Assert.Equal(148f, MenuLayout.For(1920, 1080).Strip.Height);
    }

    /// <summary>
    /// Looked up again on each use, so a test reads the menu of its own loaded scene.
    /// </summary>
    private static MainMenuScript Menu => GameObject.Find("MainMenu")!.GetComponent<MainMenuScript>()!;
}
