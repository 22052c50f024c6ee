using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.Services;

/// <summary>
/// Draws the stand-in network's house adverts: a full-screen card plainly labelled as the game's own advert,
/// promoting its modes, closed with its close button, a click anywhere or Escape (and by itself after a few
/// seconds); and the small banner at the top centre. It lives for the whole process.
/// </summary>
public sealed class HouseAdCard : Behaviour
{
    public const string ObjectName = "HouseAds";
    public const string CloseStyleName = "adclose";
    public const string CardStyleName = "adcard";
    /// <summary>Drawn above every menu and HUD.</summary>
    public const int CardDepth = -100;

    /// <summary>The modes the advert promotes, with the HUD tile drawn beside each.</summary>
    private static readonly (string Icon, string Words)[] Modes =
    [
        ("icon_time", "TIME RUN"), ("icon_checkpoint", "MISSIONS"), ("icon_distance", "ENDLESS RUN"), ("icon_score", "LAP RACES"),
    ];

    private readonly GuiStyle _close = new(CloseStyleName);
    private readonly GuiStyle _card = new(CardStyleName);
    private readonly GuiStyle _tag = Text(TextAnchor.MiddleCenter);
    private readonly GuiStyle _title = Text(TextAnchor.MiddleCenter);
    private readonly GuiStyle _line = Text(TextAnchor.MiddleCenter);
    private readonly GuiStyle _mode = Text(TextAnchor.MiddleLeft);
    private readonly GuiStyle _banner = Text(TextAnchor.MiddleCenter);
    private readonly GuiStyle _name = new() { Alignment = TextAnchor.MiddleCenter, FontStyle = FontStyle.Bold, Outline = true };
    private Texture? _panel, _logo, _bannerPlate, _tagPlate;
    /// <summary>
    /// Runs parallel to Modes: the icon at an index belongs to the words at the same index.
    /// </summary>
    private readonly Texture?[] _icons = new Texture?[Modes.Length];

    private static HouseAdNetwork Network => HouseAdNetwork.Current;

    /// <summary>Makes the card's object once per process.</summary>
    public static void Ensure()
    {
        // The lookup by name is the only guard against a second card. Two cards would each call
        // Tick, so a 5 second video would finish after about 2.5 seconds.
        if (GameObject.Find(ObjectName) != null) return;
        var obj = new GameObject(GameContext.Current, ObjectName);
        obj.AddComponent<HouseAdCard>();
        // Without this a scene change would destroy the object, and loads would go unanswered and
        // cards untimed until the next Ensure.
        GameObject.DontDestroyOnLoad(obj);
    }

    protected override void Awake()
    {
        _panel = Resources.Load<Texture>("panel");
        _logo = Resources.Load<Texture>("Title");
        _bannerPlate = Resources.Load<Texture>("pill_plain");
        _tagPlate = Resources.Load<Texture>("progressFull");
        _card.Normal.Background = Resources.Load<Texture>("quitCover");
        _close.Normal.Background = Resources.Load<Texture>("round_close");
        _close.Active.Background = Resources.Load<Texture>("round_close_pressed");
        _tag.Normal.TextColor = Color.FromHex("#15171C");
        _line.Normal.TextColor = Color.FromHex("#D8DCE2");
        for (int i = 0; i < Modes.Length; i++) _icons[i] = Resources.Load<Texture>(Modes[i].Icon);
    }

    protected override void Update()
    {
        // Unscaled time keeps the card running while the game's time is stopped. Tick comes before
        // the Escape check, so a video at 4.99 s with a 0.02 s frame closes as finished, even if
        // Escape is pressed in that frame.
        Network.Tick(Time.UnscaledDeltaTime);
        if (Network.Showing != HouseAdKind.None && Input.GetKeyDown(KeyCode.Escape)) Network.Close();
    }

    protected override void OnGUI()
    {
        Gui.Depth = CardDepth;
        float w = Screen.Width, h = Screen.Height;
        if (Network.Showing == HouseAdKind.None)
        {
            if (Network.BannerVisible && !Network.BannerHeldBack) DrawBanner(w, h);
            return;
        }
        DrawCard(w, h);
    }

    private void DrawBanner(float w, float h)
    {
        var rect = new Rect(w * 0.35f, 0f, w * 0.3f, h * 0.065f);
        Gui.DrawTexture(rect, _bannerPlate);
        _banner.FontSize = Size(w, 0.013f);
        Gui.Label(rect, "HOUSE AD  ·  TRY THE TIME RUN", _banner);
    }

    /// <summary>
    /// The card: its tag and close button inside the panel's rim, the logo, a line, the modes in two
    /// centred columns and the closing hint, each band with room of its own.
    /// </summary>
    private void DrawCard(float w, float h)
    {
        if (Gui.Button(new Rect(0f, 0f, w, h), _card)) Network.Close();
        var panel = new Rect(w * 0.2f, h * 0.12f, w * 0.6f, h * 0.76f);
        Gui.DrawTexture(panel, _panel);
        var tag = new Rect(panel.X + w * 0.035f, panel.Y + h * 0.045f, w * 0.12f, h * 0.045f);
        Gui.DrawTexture(tag, _tagPlate);
        _tag.FontSize = Size(w, 0.012f);
        Gui.Label(tag, Network.Showing == HouseAdKind.Video ? "HOUSE AD · VIDEO" : "HOUSE AD", _tag);
        float logoW = panel.Width * 0.46f;
        var logo = new Rect(panel.X + (panel.Width - logoW) / 2f, panel.Y + h * 0.07f, logoW, logoW * GameLogo.Aspect);
        GameLogo.Draw(logo, _logo, _name);
        _line.FontSize = Size(w, 0.016f);
        var line = new Rect(panel.X, logo.YMax + h * 0.015f, panel.Width, h * 0.05f);
        Gui.Label(line, "More ways to ride in this very game:", _line);
        _mode.FontSize = Size(w, 0.02f);
        for (int i = 0; i < Modes.Length; i++) DrawMode(i, panel, line.YMax + h * 0.035f, h);
        _title.FontSize = Size(w, 0.012f);
        Gui.Label(new Rect(panel.X, panel.YMax - h * 0.095f, panel.Width, h * 0.05f), "Close with the X, a click, Esc or pad B", _title);
        float close = w * 0.04f;
        if (Gui.Button(new Rect(panel.XMax - w * 0.03f - close, panel.Y + h * 0.035f, close, close), _close)) Network.Close();
    }

    private void DrawMode(int index, Rect panel, float top, float h)
    {
        float tile = h * 0.075f;
        float x = panel.X + panel.Width * (index % 2 == 0 ? 0.14f : 0.56f), y = top + index / 2 * (tile + h * 0.035f);
        Gui.DrawTexture(new Rect(x, y, tile, tile), _icons[index]);
        Gui.Label(new Rect(x + tile * 1.3f, y, panel.Width * 0.42f - tile * 1.5f, tile), Modes[index].Words, _mode);
    }

    /// <summary>
    /// Font sizes follow the screen width and are worked out at each draw, so text scales with a
    /// resized window: 1920 × 0.013 = 24.96 becomes 25.
    /// </summary>
    private static int Size(float width, float fraction) => (int)MathF.Round(width * fraction);

    private static GuiStyle Text(TextAnchor alignment) => new() { Alignment = alignment, FontStyle = FontStyle.Bold };
}
