using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Services;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.Options;

/// <summary>
/// The options, over the main menu or a race's pause screen: sound, controls (binding keys and pad buttons),
/// display, graphics and game, each a tab. Every change applies at once and is written to the settings file.
/// The mouse clicks and drags; the arrows move the ring (up and down between rows, left and right change a
/// value or move between a binding's keys), Return chooses, Escape goes back. Choosing a binding waits for the
/// new key or pad button (Escape, or a pad button while a key is awaited, cancels); a key another action of
/// its group held is swapped, and said so.
/// </summary>
public sealed partial class OptionsScreen : Behaviour
{
    public const float NoticeSeconds = 4f;

    public Texture? cover, panel, barEmpty, barFull;
    public GuiStyle heading = new("optionsheading"), label = new("optionslabel"), value = new("optionsvalue"), hint = new("optionshint");
    public GuiStyle slot = new("optionslot"), arrow = new("optionarrow"), back = new("optionsback"), reset = new("optionsreset");
    public GuiStyle[] tabs = [];
    public AudioClip? btnclickSound;
    /// <summary>The ring round the control the keys work on: the menus' pill ring.</summary>
    public Texture? ring;
    /// <summary>The screen is up as the scene starts (the options scene over the main menu).</summary>
    public bool openAtStart;

    [NotCloned] private List<OptionRow> _rows = [];
    [NotCloned] private Rect[] _bars = [];
    [NotCloned] private (int Width, int Height)[] _sizes = [];
    [NotCloned] private int _tab;
    /// <summary>The focused row: -1 the tabs, the rows' count the back pill.</summary>
    [NotCloned] private int _row = -1;
    /// <summary>The tab, or the binding slot (two keys, then the pad button), under the ring.</summary>
    [NotCloned] private int _column;
    [NotCloned] private OptionRow? _capturing;
    [NotCloned] private int _captureSlot;
    [NotCloned] private string _notice = "", _prompt = "";
    [NotCloned] private float _noticeLeft;
    [NotCloned] private OptionsLayout _layout;

    /// <summary>The screen is up, or closed this very frame: the screen under it takes no keys or clicks now.</summary>
    public static bool Covering
    {
        get
        {
            var state = GameContext.Current.State<OptionsState>();
            return state.open || state.closedFrame == Time.FrameCount;
        }
    }

    public bool IsOpen => State.open;
    public string Notice => _noticeLeft > 0f ? _notice : "";
    public bool Capturing => _capturing != null;

    private static OptionsState State => GameContext.Current.State<OptionsState>();
    private bool TwoColumns => _tab == OptionRows.ControlsTab;

    protected override void Start()
    {
        if (openAtStart) Open();
    }

    /// <summary>A scene that ends with the screen up must not leave the next one's menus covered.</summary>
    protected override void OnDestroy()
    {
        if (!IsOpen) return;
        State.open = false;
        HouseAdNetwork.Current.BannerHeldBack = false;
    }

    public void Open()
    {
        State.open = true;
        HouseAdNetwork.Current.BannerHeldBack = true;
        _sizes = OptionRows.Fitting(Screen.RoomWidth, Screen.RoomHeight, (Settings.WindowWidth, Settings.WindowHeight));
        ShowTab(0);
        _row = -1;
        _column = 0;
    }

    public void Close()
    {
        var state = State;
        if (!state.open) return;
        state.open = false;
        state.closedFrame = Time.FrameCount;
        _capturing = null;
        HouseAdNetwork.Current.BannerHeldBack = false;
        Click();
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        _noticeLeft -= Time.UnscaledDeltaTime;
        if (_capturing != null)
        {
            TakeBinding();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Close();
            return;
        }
        if (Input.GetKeyDown(KeyCode.UpArrow)) MoveRow(-1);
        if (Input.GetKeyDown(KeyCode.DownArrow)) MoveRow(1);
        if (Input.GetKeyDown(KeyCode.LeftArrow)) Sideways(-1);
        if (Input.GetKeyDown(KeyCode.RightArrow)) Sideways(1);
        if (Input.GetKeyDown(KeyCode.Return)) Choose();
        DragSlider();
    }

    private void ShowTab(int tab)
    {
        _tab = tab;
        _rows = OptionRows.For(tab, _sizes, SetSound);
        _bars = new Rect[_rows.Count];
        _column = tab;
    }

    private void MoveRow(int by)
    {
        _row = Math.Clamp(_row + by, -1, _rows.Count);
        _column = _row < 0 ? _tab : 0;
    }

    private void Sideways(int by)
    {
        if (_row < 0)
        {
            ShowTab((_tab + by + OptionRows.Tabs.Length) % OptionRows.Tabs.Length);
            Click();
            return;
        }
        if (_row >= _rows.Count) return;
        var row = _rows[_row];
        switch (row.Kind)
        {
            case OptionKind.Slider: Change(row, row.Get(Settings) + by * row.Step); break;
            case OptionKind.Choice: Step(row, by); break;
            case OptionKind.Keys: NextSlot(row, by); break;
        }
    }

    /// <summary>Along a binding's slots; past its last (or first) one, over to the row beside it in the other column.</summary>
    private void NextSlot(OptionRow row, int by)
    {
        int slot = _column + by;
        if (slot >= 0 && slot < SlotCount(row))
        {
            _column = slot;
            return;
        }
        int beside = _row + by * OptionsLayout.ControlsColumnRows;
        if (!TwoColumns || beside < 0 || beside >= _rows.Count) return;
        _row = beside;
        _column = by > 0 || _rows[beside].Kind != OptionKind.Keys ? 0 : SlotCount(_rows[beside]) - 1;
    }

    private void Choose()
    {
        if (_row < 0) return;
        if (_row >= _rows.Count)
        {
            Close();
            return;
        }
        Press(_rows[_row], _column);
    }

    /// <summary>What a click or Return does to a row: step a choice, start a binding, press a button.</summary>
    private void Press(OptionRow row, int column)
    {
        switch (row.Kind)
        {
            case OptionKind.Choice: Step(row, 1); break;
            case OptionKind.Keys: StartBinding(row, column); break;
            case OptionKind.Button:
                Apply(row.Set(Settings, 0));
                Tell("EVERY KEY AND PAD BUTTON IS BACK TO ITS DEFAULT");
                break;
        }
    }

    private void Step(OptionRow row, int by)
    {
        int count = row.Choices.Length;
        if (count == 0) return;
        int next = (row.Get(Settings) + by + count) % count;
        // A preset is stepped to, custom only shown.
        if (row.Choices[next] == "CUSTOM") next = (next + by + count) % count;
        Apply(row.Set(Settings, next));
        Click();
    }

    private void Change(OptionRow row, int to)
    {
        to = Math.Clamp(to, row.Min, row.Max);
        if (to != row.Get(Settings)) Apply(row.Set(Settings, to));
    }

    private static GameSettings Settings => GameContext.Current.Settings;

    private static void Apply(GameSettings next)
    {
        if (!ReferenceEquals(next, Settings)) GameContext.Current.ChangeSettings(next);
    }

    /// <summary>A held mouse button or finger on a slider's bar sets the value under it.</summary>
    private void DragSlider()
    {
        if (!Input.GetMouseButton(0)) return;
        var at = Input.MousePosition;
        var point = new System.Numerics.Vector2(at.X, Screen.Height - at.Y);
        for (int i = 0; i < _bars.Length; i++)
        {
            var bar = _bars[i];
            if (bar.Width <= 0f || !bar.Contains(point)) continue;
            var row = _rows[i];
            float share = Math.Clamp((point.X - bar.X) / bar.Width, 0f, 1f);
            int raw = row.Min + (int)MathF.Round(share * (row.Max - row.Min) / row.Step) * row.Step;
            (_row, _column) = (i, 0);
            Change(row, raw);
        }
    }

    private static int SlotCount(OptionRow row) => row.Action is { PadBindable: true } ? ControlActions.KeySlots + 1 : ControlActions.KeySlots;

    private void StartBinding(OptionRow row, int slot)
    {
        if (slot >= SlotCount(row)) return;
        _capturing = row;
        _captureSlot = slot;
        _prompt = slot >= ControlActions.KeySlots
            ? $"PRESS THE PAD BUTTON FOR {row.Action!.Label}  ·  ESC CANCELS"
            : $"PRESS THE NEW KEY FOR {row.Action!.Label}  ·  ESC CANCELS";
        Click();
    }

    /// <summary>From the frame after the slot was chosen, so the press that chose it is not the new key.</summary>
    private void TakeBinding()
    {
        var row = _capturing!;
        var action = row.Action!;
        bool pad = _captureSlot >= ControlActions.KeySlots;
        // Escape cancels, and so does a pad button while a key is awaited, so a player on the pad is never stuck.
        if (Input.PressedKeyName == "Escape" || (!pad && Input.PressedPadButton != null))
        {
            _capturing = null;
            return;
        }
        string? pressed = pad ? Input.PressedPadButton : Input.PressedKeyName;
        if (pressed == null) return;
        _capturing = null;
        var settings = Settings;
        var bindings = KeySwap.Bind(pad ? settings.PadBindings : settings.Bindings, action, pad ? 0 : _captureSlot, pressed, out var takenFrom);
        Apply(pad ? settings with { PadBindings = bindings } : settings with { Bindings = bindings });
        Tell(takenFrom != null ? $"{pressed} WAS ON {takenFrom.Label}: THE TWO SWAPPED" : $"{action.Label}: {pressed}");
        Click();
    }

    private void Tell(string notice)
    {
        _notice = notice;
        _noticeLeft = NoticeSeconds;
    }

    /// <summary>Mute, as the menu's sound switch does it: the stored "SoundOff", which a menu under the screen follows.</summary>
    private static void SetSound(bool on) => StoredKeys.SoundOff.Write(on ? 0 : 1);

    private void Click() => MenuSound.Click(this, btnclickSound);
}
