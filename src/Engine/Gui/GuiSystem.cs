/*
 * Turns the OnGUI calls of behaviours into button clicks and a sorted draw list. RunPasses drives
 * a frame, and each of its passes reaches the behaviours through CallOne, which resets the shared
 * drawing state before OnGUI runs. The controls called from there look at CurrentEvent to decide
 * whether to offer a press, answer a click or record a command. Buttons are matched between passes
 * by ButtonKey, which holds a running count, so an OnGUI has to draw buttons of the same style and
 * picture in the same order in each pass.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;

namespace MotoBrawl.Engine.Gui;

/// <summary>
/// Immediate-mode GUI: each frame one Layout pass, one pass per pointer event, then one Repaint pass that
/// records the draw list. Depth, colour, enabled flag, skin and groups start fresh for every behaviour's
/// OnGUI, so one behaviour's settings never leak into another's drawing.
/// </summary>
public sealed class GuiSystem
{
    /// <summary>
    /// Captures nothing, so one delegate serves every pass; the GuiSystem is found through the
    /// behaviour's own context.
    /// </summary>
    private static readonly Action<Behaviour> CallOnGui = static b => b.GameObject.Context.Gui.CallOne(b);

    /// <summary>
    /// Depth 5 comes before depth 0, so depth 0 is painted last and ends on top. List.Sort is not
    /// stable, hence the explicit tie-break on Order.
    /// </summary>
    private static readonly Comparison<GuiDrawCommand> DrawOrder = static (a, b) =>
        a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order);

    private readonly GameContext _context;
    private readonly List<GuiDrawCommand> _drawList = new(64);
    private readonly Dictionary<string, (Rect Rect, int Depth)> _buttonRects = new(StringComparer.Ordinal);
    private readonly GuiGroupStack _groups = new();
    private readonly GuiPresses _presses = new();
    /// <summary>
    /// How often each style and picture pair has been drawn by the running OnGUI; cleared for each
    /// behaviour and read by NextOccurrence.
    /// </summary>
    private readonly List<(GuiStyle? Style, Texture? Image, int Count)> _buttonsSoFar = new(8);
    private readonly OnceLog _missingStyle;
    private readonly OnceLog _openGroups;
    private readonly OnceLog _extraEndGroup;
    private GuiSkin _skin;
    private Vector2 _lastPointer;
    private Behaviour? _currentBehaviour;

    internal GuiSystem(GameContext context)
    {
        _context = context;
        _skin = DefaultSkin;
        _missingStyle = new OnceLog(context.Log, "Gui: no style named \"{0}\" in the skin.");
        _openGroups = new OnceLog(context.Log, "Gui: {0} left a group open at the end of OnGUI.");
        _extraEndGroup = new OnceLog(context.Log, "Gui: EndGroup without BeginGroup in {0}; ignored.");
        CurrentEvent = new GuiEvent(GuiEventType.Layout, Vector2.Zero, -1);
    }

    internal GameContext Context => _context;

    /// <summary>What the last Repaint drew, in drawing order: higher depth first, then call order.</summary>
    public IReadOnlyList<GuiDrawCommand> DrawList => _drawList;

    public GuiSkin DefaultSkin { get; } = new();

    public GuiEvent CurrentEvent { get; private set; }

    /// <summary>Lower depth is drawn on top (and takes the press where buttons overlap).</summary>
    public int Depth { get; set; }

    public GuiSkin Skin
    {
        get => _skin;
        set => _skin = value ?? DefaultSkin;
    }

    /// <summary>Multiplied into everything drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>While false, buttons are drawn faded and cannot be pressed.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Where the last Repaint drew a button of that style (a picture button: under the picture's name).
    /// Where several share a name, the topmost one.
    /// </summary>
    public bool TryGetButtonRect(string styleName, out Rect rect)
    {
        bool found = _buttonRects.TryGetValue(styleName, out var entry);
        rect = entry.Rect;
        return found;
    }

    internal void RunPasses(List<Behaviour> behaviours)
    {
        var input = _context.Input;
        // Comes before the passes, so a finger that vanished without an up event no longer holds
        // its button when this frame's clicks and pressed looks are worked out.
        _presses.DropLost(input);
        RunPass(behaviours, GuiEventType.Layout, -1);
        var events = input.PointerEvents;
        for (int i = 0; i < events.Count; i++) RunPointerPass(behaviours, events[i]);

        // Cleared only now, so during the Layout and pointer passes DrawList and TryGetButtonRect
        // still answer from the previous Repaint.
        _drawList.Clear();
        _buttonRects.Clear();
        RunPass(behaviours, GuiEventType.Repaint, -1);
        if (!InDrawOrder(_drawList)) _drawList.Sort(DrawOrder);
        // Leaving the Repaint event behind would let a control called between frames add to the
        // finished draw list; under Layout, Record returns at once and Button gives false.
        CurrentEvent = new GuiEvent(GuiEventType.Layout, _lastPointer, -1);
    }

    /// <summary>Most frames draw everything at one depth, already in order: no sort of the large commands then.</summary>
    private static bool InDrawOrder(List<GuiDrawCommand> list)
    {
        var commands = CollectionsMarshal.AsSpan(list);
        for (int i = 1; i < commands.Length; i++)
        {
            ref readonly var a = ref commands[i - 1];
            ref readonly var b = ref commands[i];
            // Has to stay the exact opposite of DrawOrder. Depths 5, 0, 0 in call order pass; 0
            // followed by 5 fails and triggers the sort.
            if (a.Depth < b.Depth || (a.Depth == b.Depth && a.Order > b.Order)) return false;
        }
        return true;
    }

    private void RunPointerPass(List<Behaviour> behaviours, PointerEvent e)
    {
        // Set before RunPass, which copies it into CurrentEvent; it also stays as the pointer
        // position for the Repaint that follows.
        _lastPointer = e.Position;
        if (e.Down)
        {
            _presses.BeginDown();
            RunPass(behaviours, GuiEventType.MouseDown, e.FingerId);
            // The press is given only after all behaviours have made their offers, since a button
            // drawn later may lie on top of an earlier one.
            _presses.EndDown(e.FingerId);
        }
        else
        {
            RunPass(behaviours, GuiEventType.MouseUp, e.FingerId);
            // Released after the pass, because Button still needs the held entry to recognise the
            // click.
            _presses.Release(e.FingerId);
        }
    }

    private void RunPass(List<Behaviour> behaviours, GuiEventType type, int fingerId)
    {
        CurrentEvent = new GuiEvent(type, _lastPointer, fingerId);
        _context.Frame.Call(behaviours, CallOnGui, CallbackKind.OnGUI);
    }

    private void CallOne(Behaviour behaviour)
    {
        Depth = 0;
        Color = Color.White;
        Enabled = true;
        _skin = DefaultSkin;
        _groups.Reset(new Rect(0f, 0f, _context.Screen.Width, _context.Screen.Height));
        _buttonsSoFar.Clear();
        _currentBehaviour = behaviour;
        try
        {
            behaviour.OnGUI();
        }
        finally
        {
            // Runs even when OnGUI throws, so no later call is credited to this behaviour. The
            // exception carries on, and the open-group check below is then skipped.
            _currentBehaviour = null;
        }
        // Only reported, not repaired here: the Reset at the next CallOne discards the leftover
        // groups.
        if (_groups.Count > 0) _openGroups.Report(behaviour.GetType().Name);
    }

    // ---- Controls (reached through the static Gui) ----

    internal bool Button(Rect rect, string? text, Texture? image, GuiStyle? style)
    {
        // Built before the switch, in every pass and also while disabled. If some passes skipped
        // the count, the n-th button would get different keys on press and release, and the click
        // would be lost.
        var key = new ButtonKey(_currentBehaviour, style, image, NextOccurrence(style, image));
        var absolute = _groups.ToAbsolute(rect);
        var clip = _groups.Clip;
        switch (CurrentEvent.Type)
        {
            case GuiEventType.MouseDown:
                if (Enabled && GuiPresses.Hits(absolute, clip, CurrentEvent.PointerPosition)) _presses.Offer(key, Depth);
                return false;
            case GuiEventType.MouseUp:
                // A click needs both the release inside the button as drawn now and a press by the
                // same finger on the same key; sliding off before release gives false.
                return Enabled && GuiPresses.Hits(absolute, clip, CurrentEvent.PointerPosition)
                    && _presses.IsHeldBy(CurrentEvent.FingerId, key);
            case GuiEventType.Repaint:
                bool pressed = Enabled && _presses.IsHeldInside(key, absolute, clip, _context.Input);
                Record(GuiDrawKind.Button, rect, image ?? style?.StateFor(pressed).Background, text, style, pressed);
                // The style's name wins over the picture's; with neither, RememberButton stores
                // nothing.
                RememberButton(style?.Name ?? image?.Name, absolute);
                return false;
            default:
                return false;
        }
    }

    internal void Label(Rect rect, string text, GuiStyle style) =>
        Record(GuiDrawKind.Text, rect, style.Normal.Background, text, style, false);

    internal void Label(Rect rect, ReadOnlyMemory<char> text, GuiStyle style) =>
        Record(GuiDrawKind.Text, rect, style.Normal.Background, null, style, false, text);

    internal void Box(Rect rect, GuiStyle style) =>
        Record(GuiDrawKind.Box, rect, style.Normal.Background, null, style, false);

    internal void DrawTexture(Rect rect, Texture? texture)
    {
        if (texture != null) Record(GuiDrawKind.Texture, rect, texture, null, null, false);
    }

    internal void BeginGroup(Rect rect) => _groups.Push(rect);

    internal void EndGroup()
    {
        if (!_groups.Pop()) _extraEndGroup.Report(_currentBehaviour?.GetType().Name ?? "(outside OnGUI)");
    }

    internal void ReportMissingStyle(string name) => _missingStyle.Report(name);

    private void Record(GuiDrawKind kind, Rect rect, Texture? texture, string? text, GuiStyle? style, bool pressed,
        ReadOnlyMemory<char> chars = default)
    {
        // The one gate for drawing: labels, boxes and textures call in during every pass, and
        // would otherwise be recorded several times a frame.
        if (CurrentEvent.Type != GuiEventType.Repaint) return;
        // Halves the alpha while disabled: A = 255 gives 0.5, A = 128 about 0.25.
        var tint = Enabled ? Color : Color.WithAlpha(Color.A / 255f * 0.5f);
        var textColor = style == null ? tint : Multiply(tint, style.StateFor(pressed).TextColor);
        var absolute = _groups.ToAbsolute(rect);
        // Values are copied out of the style now, so later changes to it do not alter this
        // command. Order is the list's length before the add, so the first command gets 0.
        _drawList.Add(new GuiDrawCommand
        {
            Kind = kind,
            Rect = absolute,
            Clip = style is { ClipText: true } ? Rect.Intersect(_groups.Clip, absolute) : _groups.Clip,
            Texture = texture,
            Text = text,
            Chars = chars,
            Style = style,
            FontSize = style?.EffectiveFontSize ?? GuiStyle.DefaultFontSize,
            FontStyle = style?.FontStyle ?? FontStyle.Normal,
            Alignment = style?.Alignment ?? TextAnchor.UpperLeft,
            WordWrap = style?.WordWrap ?? false,
            Outline = style?.Outline ?? false,
            Color = tint,
            TextColor = textColor,
            Depth = Depth,
            Pressed = pressed,
            Order = _drawList.Count,
        });
    }

    private void RememberButton(string? name, Rect absolute)
    {
        if (name == null) return;
        // A tie replaces the earlier entry because the later call is drawn over it, the same rule
        // GuiPresses.Offer uses. After depth 0, another 0 takes over but a 3 does not.
        if (!_buttonRects.TryGetValue(name, out var seen) || Depth <= seen.Depth) _buttonRects[name] = (absolute, Depth);
    }

    /// <summary>How many buttons of this style and picture the running OnGUI drew before this one.</summary>
    private int NextOccurrence(GuiStyle? style, Texture? image)
    {
        // The first button of a pair finds no entry, returns 0 and stores 1; the second returns 1
        // and stores 2. Styles and pictures are compared by reference, so two styles with equal
        // names count separately.
        for (int i = 0; i < _buttonsSoFar.Count; i++)
        {
            var (s, img, count) = _buttonsSoFar[i];
            if (s != style || img != image) continue;
            _buttonsSoFar[i] = (s, img, count + 1);
            return count;
        }
        _buttonsSoFar.Add((style, image, 1));
        return 0;
    }

    /// <summary>
    /// Treats 255 as one, so white leaves the other colour unchanged: 255 * 128 / 255 = 128.
    /// Division rounds down (128 * 128 / 255 = 64), and the result cannot exceed 255, so the casts
    /// lose nothing.
    /// </summary>
    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
