namespace MotoBrawl.Engine.Platform;

/// <summary>The player-editable settings (settings.json); every value has a working default.</summary>
public sealed record GameSettings
{
    /// <summary>The game's own store page: the rate buttons open it and sharing sends it.</summary>
    public string StorePageUrl { get; init; } = "https://play.example.com/store/apps/details?id=com.motobrawl.game";

    /// <summary>The studio's developer page, opened by the more-games button.</summary>
    public string DeveloperPageUrl { get; init; } = "https://play.example.com/store/apps/developer?id=MotoBrawl+Studio";

    /// <summary>The studio game the lap races' pause screen promotes with its banner.</summary>
    public string PauseAppUrl { get; init; } = "https://play.example.com/store/apps/details?id=com.motobrawl.rally";

    /// <summary>The studio game the lap races' game-over screen promotes.</summary>
    public string GameOverAppUrl { get; init; } = "https://play.example.com/store/apps/details?id=com.motobrawl.drift";

    /// <summary>The studio game the lap races' level-complete screen promotes.</summary>
    public string LevelCompleteAppUrl { get; init; } = "https://play.example.com/store/apps/details?id=com.motobrawl.trials";

    /// <summary>False hides the ghost of the best run in every race.</summary>
    public bool GhostsEnabled { get; init; } = true;

    /// <summary>False turns every advert off.</summary>
    public bool AdvertsEnabled { get; init; } = true;

    /// <summary>The advert id of the full-screen card shown between screens.</summary>
    public string InterstitialAdId { get; init; } = "local-interstitial";

    /// <summary>The advert id of the video advert.</summary>
    public string VideoAdId { get; init; } = "local-video";

    /// <summary>The advert id of the banners.</summary>
    public string BannerAdId { get; init; } = "local-banner";

    /// <summary>
    /// Scheme and host of the server the one-time registration form is posted to (for example
    /// "https://register.example.com"); empty skips the upload.
    /// </summary>
    public string RegistrationEndpoint { get; init; } = "";

    /// <summary>The "app_id" field of the registration form: the game's number at the registration server.</summary>
    public int RegistrationAppId { get; init; } = 1008;

    /// <summary>The window's starting width in pixels.</summary>
    public int WindowWidth { get; init; } = 1280;

    /// <summary>The window's starting height in pixels.</summary>
    public int WindowHeight { get; init; } = 720;

    /// <summary>Start in full screen instead of a window.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>
    /// Keys that press an on-screen button, by the button's GUI style name, plus "tiltleft"/"tiltright" for
    /// steering. A file's entries replace these one style at a time.
    /// </summary>
    public Dictionary<string, string[]> Bindings { get; init; } = DefaultBindings();

    /// <summary>
    /// Pad buttons by the same names ("A", "B", "X", "Y", "LB", "RB", "LT", "RT", "Back", "Start", "LS", "RS",
    /// "DpadUp", "DpadDown", "DpadLeft", "DpadRight"); a file's entries replace these one name at a time.
    /// </summary>
    public Dictionary<string, string[]> PadBindings { get; init; } = DefaultPadBindings();

    /// <summary>Master, music and sound-effect volumes in per cent.</summary>
    public int MasterVolume { get; init; } = 100;
    public int MusicVolume { get; init; } = 100;
    public int EffectsVolume { get; init; } = 100;

    /// <summary>How fast a held steering key leans the bike fully, in per cent of the normal quarter second's pace.</summary>
    public int SteeringSensitivity { get; init; } = 100;

    /// <summary>Stick travel ignored around the centre, in per cent.</summary>
    public int StickDeadZone { get; init; } = 15;

    /// <summary>Frames drawn a second at most; 0 draws as fast as the machine can. The game itself steps 60 times a second.</summary>
    public int FrameCap { get; init; } = 60;

    /// <summary>Wait for the monitor's refresh before showing a frame.</summary>
    public bool VSync { get; init; }

    /// <summary>The size of the menus' and HUD's words, in per cent.</summary>
    public int UiScale { get; init; } = 100;

    /// <summary>"Low", "Medium", "High", or "Custom" once a part was changed on its own.</summary>
    public string GraphicsPreset { get; init; } = "High";

    /// <summary>How far the view reaches, in per cent of each scene's own distance.</summary>
    public int DrawDistance { get; init; } = 100;

    /// <summary>How far off the full meshes give way to their coarse copies, in per cent of the usual distance.</summary>
    public int DetailDistance { get; init; } = 100;

    public bool Shadows { get; init; } = true;
    public bool Particles { get; init; } = true;

    /// <summary>Shows the frames drawn a second in a corner.</summary>
    public bool ShowFps { get; init; }

    /// <summary>Speeds read in miles an hour instead of kilometres.</summary>
    public bool Miles { get; init; }

    public bool CameraShake { get; init; } = true;

    public static Dictionary<string, string[]> DefaultBindings() => new(StringComparer.Ordinal)
    {
        ["punchstyle"] = ["J"],
        ["kickstyle"] = ["K"],
        ["stuntstyle"] = ["L"],
        ["firestyle"] = ["F"],
        ["skipstyle"] = ["Space"],
        // The lap races' brake area (held: brake, then reverse) and boost button.
        ["brakestyle"] = ["S", "Down"],
        ["booststyle"] = ["W", "Up"],
        ["pausestyle"] = ["P"],
        // P pauses through the pause button and resumes through the pause screen's resume button.
        ["resumestyle"] = ["P"],
        ["tiltleft"] = ["Left", "A"],
        ["tiltright"] = ["Right", "D"],
        // The menus' keys: what the arrows, Return and Escape do in every menu.
        ["menuup"] = ["Up"],
        ["menudown"] = ["Down"],
        ["menuleft"] = ["Left"],
        ["menuright"] = ["Right"],
        ["menuchoose"] = ["Return"],
        ["menuback"] = ["Escape"],
    };

    public static Dictionary<string, string[]> DefaultPadBindings() => new(StringComparer.Ordinal)
    {
        ["punchstyle"] = ["A"],
        ["kickstyle"] = ["X"],
        ["stuntstyle"] = ["Y"],
        ["firestyle"] = ["RB"],
        ["skipstyle"] = ["LB"],
        ["brakestyle"] = ["LT"],
        ["booststyle"] = ["RT"],
        ["pausestyle"] = ["Start"],
        ["resumestyle"] = ["Start"],
        ["menuup"] = ["DpadUp"],
        ["menudown"] = ["DpadDown"],
        ["menuleft"] = ["DpadLeft"],
        ["menuright"] = ["DpadRight"],
        ["menuchoose"] = ["A"],
        ["menuback"] = ["B", "Back"],
    };
}
