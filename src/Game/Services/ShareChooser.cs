/*
 * Draws a modal share panel over the menu and carries out the option picked on it. Open stores the
 * texts and raises IsOpen; from then on Update handles focus and Escape, while OnGUI redraws the
 * panel on each pass and hands a pressed option to Choose. Closing only lowers the flag, so the
 * texts stay until the next Open replaces them.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.Services;

/// <summary>
/// The desktop's share sheet, drawn in the game: a titled panel offering to copy the text to the clipboard,
/// write it in an e-mail, or open the store page. Escape, the close button or a click beside the panel
/// closes it.
/// </summary>
public sealed class ShareChooser : Behaviour
{
    public const int Depth = -50;

    public GuiStyle copy = new("sharecopy"), mail = new("sharemail"), store = new("sharestore"), close = new("shareclose");
    public GuiStyle cover = new("sharecover"), heading = new("shareheading"), caption = new("sharecaption");
    public Texture? panel;
    public MenuFocus focus = new();

    private string _title = "", _subject = "", _text = "", _status = "";

    public static ShareChooser? Instance => GameContext.Current.State<ShareState>().instance?.chooser;

    public bool IsOpen { get; private set; }
    public int TimesOpened { get; private set; }

    /// <summary>
    /// Also resets the status line, so an earlier "Link copied" message does not reappear.
    /// </summary>
    public void Open(string title, string subject, string text)
    {
        (_title, _subject, _text, _status) = (title, subject, text, "Pick how to pass the game on");
        IsOpen = true;
        TimesOpened++;
    }

    public void Close() => IsOpen = false;

    /// <summary>A mailto address with the subject and text escaped, so neither can add fields of its own.</summary>
    public static string MailAddress(string subject, string text) =>
        $"mailto:?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(text)}";

    protected override void Update()
    {
        // Four entries while open: the three options and the close button. This has to match the
        // focus.Button calls in OnGUI.
        focus.Update(IsOpen ? 1 : 0, IsOpen ? 4 : 0);
        // An Escape that closes a full-screen advert must not close this panel too, hence the
        // Covering test.
        if (IsOpen && !HouseAdNetwork.Current.Covering && Input.GetKeyDown(KeyCode.Escape)) Close();
    }

    protected override void OnGUI()
    {
        if (!IsOpen) return;
        Gui.Depth = Depth;
        float w = Screen.Width, h = Screen.Height;
        foreach (var style in (ReadOnlySpan<GuiStyle>)[copy, mail, store]) TextSize.Fit(style, w, 0.017f);
        TextSize.Fit(heading, w, 0.03f);
        TextSize.Fit(caption, w, 0.0135f);
        focus.BeginPass();
        // Drawn through Gui rather than focus, so the backdrop is not one of the four focus
        // entries.
        if (Gui.Button(new Rect(0f, 0f, w, h), cover)) Close();
        var box = new Rect(0.32f * w, 0.22f * h, 0.36f * w, 0.53f * h);
        Gui.DrawTexture(box, panel);
        Gui.Label(new Rect(box.X, box.Y + 0.03f * h, box.Width, 0.08f * h), _title, heading);
        Gui.Label(new Rect(box.X, box.Y + 0.11f * h, box.Width, 0.05f * h), _status, caption);
        // The height cap keeps three pills inside the panel on wide screens. At 1600 by 900 the
        // width gives 102 pixels, capped to 81; the last pill then ends 459 pixels down a 477
        // pixel panel.
        float pillWidth = box.Width * 0.74f, pillHeight = MathF.Min(pillWidth * 96f / 400f, 0.09f * h);
        for (int i = 0; i < 3; i++)
        {
            var rect = new Rect(box.X + (box.Width - pillWidth) / 2f, box.Y + 0.19f * h + i * (pillHeight + 0.025f * h), pillWidth, pillHeight);
            if (focus.Button(rect, Words(i), Style(i))) Choose(i);
        }
        float size = 0.055f * w;
        if (focus.Button(new Rect(box.XMax - size * 1.15f, box.Y + size * 0.15f, size, size), null, close, FocusShape.Round)) Close();
    }

    /// <summary>
    /// Option numbers must agree across Words, Style and Choose.
    /// </summary>
    private static string Words(int option) => option switch { 0 => "COPY LINK", 1 => "E-MAIL", _ => "STORE PAGE" };

    private GuiStyle Style(int option) => option switch { 0 => copy, 1 => mail, _ => store };

    private void Choose(int option)
    {
        switch (option)
        {
            case 0:
                Application.CopyToClipboard(_text);
                // The panel stays open here so that this confirmation can be seen.
                _status = "Link copied to the clipboard";
                break;
            case 1:
                Application.OpenURL(MailAddress(_subject, _text));
                Close();
                break;
            default:
                // The whole text is opened as an address, so Open needs a bare link for this
                // option to work.
                Application.OpenURL(_text);
                Close();
                break;
        }
    }
}
