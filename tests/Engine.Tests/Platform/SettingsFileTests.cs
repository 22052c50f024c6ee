/*
 * Checks how the settings file is read, judged and written back. A test puts text or raw bytes at
 * SettingsPath, loads it, and looks at both results: the settings and the problem text. A missing
 * file gives defaults and no problem, a fault gives defaults for everything and a message, and an
 * unknown key gives a message while the rest applies. Saving is checked by a round trip through
 * the same path.
 */
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Tests.Storage;
using static MotoBrawl.Engine.Tests.Storage.KeyValueStoreTests;

namespace MotoBrawl.Engine.Tests.Platform;

public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's settings
    /// file.
    /// </summary>
    private readonly TempFolder _folder = new();

    private string SettingsPath => _folder.File("settings.json");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The text is written as UTF-8 without a byte order mark; a test that wants one puts it in the
    /// text.
    /// </summary>
    private GameSettings LoadText(string text, out string? problem)
    {
        File.WriteAllText(SettingsPath, text);
        return SettingsFile.Load(SettingsPath, out problem);
    }

    /// <summary>
    /// The record's equality does not look inside the binding tables, so both sides are given the
    /// same tables for the first comparison, and their contents are compared afterwards.
    /// </summary>
    private static void AssertDefaults(GameSettings settings)
    {
        var defaults = new GameSettings();
        Assert.Equal(defaults, settings with { Bindings = defaults.Bindings, PadBindings = defaults.PadBindings });
        Assert.Equal(defaults.Bindings, settings.Bindings);
        Assert.Equal(defaults.PadBindings, settings.PadBindings);
    }

    [Fact]
    public void AMissingFileGivesTheDefaultsWithoutAProblem()
    {
        // Nothing has been written yet. A first start looks like this, so it must not be reported
        // as a problem.
        var settings = SettingsFile.Load(SettingsPath, out string? problem);

        Assert.Null(problem);
        AssertDefaults(settings);
        Assert.Equal(1280, settings.WindowWidth);
        Assert.True(settings.AdvertsEnabled);
        Assert.True(settings.GhostsEnabled);
        Assert.Equal("", settings.RegistrationEndpoint);
        Assert.Equal(["Left", "A"], settings.Bindings["tiltleft"]);
        Assert.Equal(["Space"], settings.Bindings["skipstyle"]);
    }

    [Fact]
    public void AGoodFileReplacesWhatItNamesAndKeepsTheRest()
    {
        // The text also carries a comment, a trailing comma and a key in the wrong case,
        // "windowwidth", and all three must be accepted.
        var settings = LoadText("""
            // hand-edited
            {
              "windowwidth": 1920,
              "WindowHeight": 1080,
              "Fullscreen": true,
              "AdvertsEnabled": false,
              "GhostsEnabled": false,
              "RegistrationEndpoint": "https://example.com/ws/",
              "RegistrationAppId": 2044,
              "Bindings": { "punchstyle": ["Q", "E"], "firestyle": "G", "boostyle": [] },
            }
            """, out string? problem);

        Assert.Null(problem);
        // The tables are taken from the loaded settings so that they drop out of this comparison;
        // the lines below check them.
        Assert.Equal(new GameSettings
        {
            WindowWidth = 1920,
            WindowHeight = 1080,
            Fullscreen = true,
            AdvertsEnabled = false,
            GhostsEnabled = false,
            RegistrationEndpoint = "https://example.com/ws/",
            RegistrationAppId = 2044,
            Bindings = settings.Bindings,
            PadBindings = settings.PadBindings,
        }, settings);
        Assert.Equal(["Q", "E"], settings.Bindings["punchstyle"]);
        // A single text stands for a list of one key.
        Assert.Equal(["G"], settings.Bindings["firestyle"]);
        // An empty list leaves the action without a key and does not bring its default back.
        Assert.Empty(settings.Bindings["boostyle"]);
        Assert.Equal(["K"], settings.Bindings["kickstyle"]);
        // Fresh settings still have J, so loading Q and E did not write into a table shared by the
        // defaults.
        Assert.Equal(["J"], new GameSettings().Bindings["punchstyle"]);
    }

    [Theory]
    [InlineData("{\n  \"WindowWidth\": 800,\n  \"Fullscreen\": tru\n}", "line 3: not valid JSON")]
    [InlineData("{\n  \"WindowWidth\": 800\n  \"Fullscreen\": true\n}", "line 3: not valid JSON")]
    [InlineData("{ \"WindowWidth\": 800 } trailing", "line 1: not valid JSON")]
    [InlineData("", "line 1: not valid JSON")]
    [InlineData("[1280, 720]", "line 1: the settings must be one JSON object")]
    [InlineData("{\n  \"Fullscreen\": false,\n  \"WindowWidth\": \"wide\"\n}", "line 3: 'WindowWidth' needs a whole number from 64 to 16384, not 'wide'")]
    [InlineData("{ \"WindowHeight\": -5 }", "line 1: 'WindowHeight' needs a whole number from 64 to 16384, not '-5'")]
    [InlineData("{ \"WindowHeight\": 7.5 }", "line 1: 'WindowHeight' needs a whole number")]
    [InlineData("{ \"WindowWidth\": 100000, \"WindowHeight\": 100000 }", "line 1: 'WindowWidth' needs a whole number from 64 to 16384, not '100000'")]
    [InlineData("{ \"WindowWidth\": 63 }", "line 1: 'WindowWidth' needs a whole number from 64")]
    [InlineData("{ \"WindowHeight\": [720] }", "line 1: 'WindowHeight' needs a whole number from 64 to 16384, not '[...]'")]
    [InlineData("{ \"Fullscreen\": \"yes\" }", "line 1: 'Fullscreen' must be true or false")]
    [InlineData("{ \"RegistrationAppId\": \"1008\" }", "line 1: 'RegistrationAppId' must be a whole number")]
    [InlineData("{ \"StorePageUrl\": null }", "line 1: 'StorePageUrl' must be a text")]
    [InlineData("{ \"Bindings\": [\"J\"] }", "line 1: 'Bindings' must be an object")]
    [InlineData("{\n\"Bindings\": {\n\"kickstyle\": [\"K\", 7] } }", "line 3: 'Bindings.kickstyle' must be a key name")]
    [InlineData("{ \"PadBindings\": { \"kickstyle\": 3 } }", "line 1: 'PadBindings.kickstyle' must be a key name")]
    [InlineData("{ \"MusicVolume\": 101 }", "line 1: 'MusicVolume' needs a whole number from 0 to 100, not '101'")]
    [InlineData("{ \"StickDeadZone\": -1 }", "line 1: 'StickDeadZone' needs a whole number from 0 to 60")]
    [InlineData("{ \"FrameCap\": \"60\" }", "line 1: 'FrameCap' needs a whole number from 0 to 1000, not '60'")]
    [InlineData("{ \"GraphicsPreset\": \"Ultra\" }", "line 1: 'GraphicsPreset' must be one of Low, Medium, High, Custom, not 'Ultra'")]
    [InlineData("{ \"Miles\": 1 }", "line 1: 'Miles' must be true or false")]
    public void ABadFileGivesTheDefaultsAndNamesTheFileAndTheFault(string text, string fault)
    {
        var settings = LoadText(text, out string? problem);

        // One fault drops the whole file: the valid WindowWidth of 800 in the first row is not
        // kept either.
        AssertDefaults(settings);
        Assert.NotNull(problem);
        Assert.StartsWith($"{SettingsPath}: {fault}", problem);
        Assert.EndsWith("; using defaults", problem);
    }

    public static TheoryData<byte[], string> UndecodableTexts() => new()
    {
        { Bytes("{\n  \"WindowWidth\": 800,\n  \"StorePageUrl\": \"https://ex", 0xE1, "mple.com\"\n}"), "line 3: text that is not valid Unicode" },
        { Bytes("{\n  \"StorePageUrl\": \"\\ud800\"\n}"), "line 2: text that is not valid Unicode" },
        { Bytes("{\n  \"Window", 0xC3, "Width\": 800\n}"), "line 2: text that is not valid Unicode" },
        { Bytes("{ \"\\udfffX\": 1 }"), "line 1: text that is not valid Unicode" },
        { Bytes("{ \"Bindings\": {\n \"punch", 0xE9, "\": \"J\" } }"), "line 2: text that is not valid Unicode" },
        { Bytes("{ \"Bindings\": {\n \"punchstyle\": [\"J\",\n \"\\ud83d\"] } }"), "line 3: text that is not valid Unicode" },
        { Bytes("{ \"Bindings\": { \"kickstyle\": \"", 0x80, "\" } }"), "line 1: text that is not valid Unicode" },
    };

    [Theory]
    [MemberData(nameof(UndecodableTexts))]
    public void TextThatIsNotUnicodeGivesTheDefaultsAndOneMessage(byte[] bytes, string fault)
    {
        // Written as bytes, because going through a string would replace the broken ones before
        // they reached the file.
        File.WriteAllBytes(SettingsPath, bytes);

        var settings = SettingsFile.Load(SettingsPath, out string? problem);

        AssertDefaults(settings);
        Assert.StartsWith($"{SettingsPath}: {fault}", problem);
        Assert.EndsWith("; using defaults", problem);
    }

    [Fact]
    public void WhatAFileSaysIsQuotedShortAndWithoutControlCharacters()
    {
        // Far longer than any message may be, so a message that quoted it whole would fail the
        // length check.
        string huge = new('k', 100_000);
        var keys = string.Join(", ", Enumerable.Range(0, 1000).Select(i => $"\"x{i}\": 1"));

        // The file holds 1001 unknown keys, the huge one and x0 to x999. The message names 5 of
        // them and counts the other 996.
        LoadText($"{{ \"\\u001b]0;pwned\\u0007{huge}\": 1, {keys} }}", out string? unknown);
        LoadText($"{{ \"WindowWidth\": \"\\u001b[2J{huge}\" }}", out string? wrong);
        // The third text breaks the JSON itself, so the message about the syntax is held to the
        // same limits.
        LoadText($"{{ \"WindowWidth\": nul{huge} }}", out string? broken);

        // The control character comes back as a visible escape: in capitals for the key, and as
        // the file spelt it for the value below.
        Assert.StartsWith($"{SettingsPath}: line 1: unknown key '\\u001B]0;pwned\\u0007kkk", unknown);
        Assert.EndsWith("; and 996 more", unknown);
        Assert.Contains("not '\\u001b[2Jkkk", wrong);
        // The path is part of each message and its length varies with the temporary folder, so the
        // limit is counted on top of it.
        Assert.All(new[] { unknown, wrong, broken }, p => Assert.InRange(p!.Length, 1, SettingsPath.Length + 600));
        Assert.All(new[] { unknown, wrong, broken }, p => Assert.DoesNotContain(p!, char.IsControl));
    }

    [Fact]
    public void AFileThatCannotBeReadGivesTheDefaultsAndSaysSo()
    {
        // A folder at the path exists but cannot be read as a file, which must be told apart from
        // a file that is missing.
        Directory.CreateDirectory(SettingsPath);

        var settings = SettingsFile.Load(SettingsPath, out string? problem);

        AssertDefaults(settings);
        Assert.StartsWith($"{SettingsPath}: cannot be read", problem);
    }

    [Fact]
    public void EverySettingChangedFromItsDefaultIsWrittenAndReadBackWhole()
    {
        // Each property needs a value other than its default, because one that was not saved would
        // come back as the default and go unnoticed.
        var changed = new GameSettings
        {
            StorePageUrl = "https://example.com/a", DeveloperPageUrl = "https://example.com/b", PauseAppUrl = "https://example.com/c",
            GameOverAppUrl = "https://example.com/d", LevelCompleteAppUrl = "https://example.com/e", AdvertsEnabled = false, GhostsEnabled = false,
            InterstitialAdId = "i", VideoAdId = "v", BannerAdId = "b", RegistrationEndpoint = "https://r.example.com",
            RegistrationAppId = 7, WindowWidth = 1600, WindowHeight = 900, Fullscreen = true,
            Bindings = new() { ["punchstyle"] = ["Q"], ["tiltleft"] = ["Z", "Left"] },
            PadBindings = new() { ["punchstyle"] = ["RB"], ["menuback"] = [] },
            MasterVolume = 40, MusicVolume = 0, EffectsVolume = 85, SteeringSensitivity = 150, StickDeadZone = 30,
            FrameCap = 144, VSync = true, UiScale = 125, GraphicsPreset = "Custom", DrawDistance = 60, DetailDistance = 45,
            Shadows = false, Particles = false, ShowFps = true, Miles = true, CameraShake = false,
        };
        var blank = new GameSettings();
        // Goes through the properties by reflection, so a setting added later fails here until it
        // gets a changed value above, and with it a place in the round trip.
        foreach (var property in typeof(GameSettings).GetProperties())
            Assert.False(Equals(property.GetValue(changed), property.GetValue(blank)), $"{property.Name} is left at its default");

        SettingsFile.Save(SettingsPath, changed, new Log());
        var read = SettingsFile.Load(SettingsPath, out string? problem);

        Assert.Null(problem);
        // Compares everything but the tables, whose entries are checked one by one below.
        Assert.Equal(changed with { Bindings = read.Bindings, PadBindings = read.PadBindings }, read);
        Assert.Equal(["Q"], read.Bindings["punchstyle"]);
        // The order of the keys must survive as well.
        Assert.Equal(["Z", "Left"], read.Bindings["tiltleft"]);
        Assert.Equal(["RB"], read.PadBindings["punchstyle"]);
        // An action saved with no keys must come back empty and not with its default.
        Assert.Empty(read.PadBindings["menuback"]);
        // No temporary file may stay beside the settings after a save.
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    [Fact]
    public void AFileFromBeforeTheOptionsScreenStillLoadsWithTheNewSettingsAtTheirDefaults()
    {
        // Only a few keys are present, and Bindings names a single action.
        var settings = LoadText("""
            { "WindowWidth": 1600, "AdvertsEnabled": false, "Bindings": { "punchstyle": ["Q"] } }
            """, out string? problem);

        Assert.Null(problem);
        Assert.Equal(1600, settings.WindowWidth);
        Assert.False(settings.AdvertsEnabled);
        Assert.Equal(["Q"], settings.Bindings["punchstyle"]);
        // Defaults fill in per action: punchstyle is replaced while menuback, absent from the same
        // table, keeps Escape.
        Assert.Equal(["Escape"], settings.Bindings["menuback"]);
        // PadBindings is missing altogether, and the keyboard's Q does not carry over to the pad.
        Assert.Equal(["A"], settings.PadBindings["punchstyle"]);
        Assert.Equal((100, 100, 100, 60, "High", true), (settings.MasterVolume, settings.MusicVolume, settings.EffectsVolume,
            settings.FrameCap, settings.GraphicsPreset, settings.CameraShake));
    }

    [Fact]
    public void UnknownKeysAreSkippedWithANoteAndTheRestStillApplies()
    {
        // The text opens with a byte order mark, which must not spoil the parse. The unknown key
        // holds an object, so its whole value has to be skipped before WindowWidth can be read.
        var settings = LoadText("\uFEFF{\n  \"Volume\": { \"music\": 3 },\n  \"WindowWidth\": 640\n}", out string? problem);

        Assert.Equal(640, settings.WindowWidth);
        // A problem text alone does not mean defaults were used: this one ends in "ignored", and
        // the 640 from the file applies.
        Assert.Equal($"{SettingsPath}: line 2: unknown key 'Volume' ignored", problem);
    }
}
