/*
 * Draws the options screen and handles its clicks in the same pass, since each Gui.Button both
 * paints a control and reports a press on it. OnGUI works out the layout first, then draws the
 * tabs, the rows and the footer from the focus, tab and capture fields shared with the rest of the
 * class. A click moves the focus to its control and then takes the same route as the keys, through
 * Change, Step, Press or StartBinding. While a binding is awaited, clicks are ignored. DrawSlider
 * also records each track for the drag handling in Update.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.Options;

/// <summary>The options screen's drawing: the panel, the tabs, each row's control and the line above the back pill.</summary>
public sealed partial class OptionsScreen
{
    /// <summary>Over every screen it opens from.</summary>
    private const int DrawDepth = -50;
    private const string KeysHint = "Arrows move  ·  Left / Right change  ·  Return chooses  ·  Esc goes back";
    private static readonly Color Chosen = Color.FromHex("#E8C547");
    /// <summary>The small arrow and step pills are this much wider than high, so the pill keeps its round ends.</summary>
    private const float ArrowShape = 1.5f;

    /// <summary>Slider values as text, made once.</summary>
    private static readonly string[] Percents = MakePercents();

    protected override void OnGUI()
    {
        if (!IsOpen) return;
        float w = Screen.Width, h = Screen.Height;
        // Worked out on each pass, so a resized window is followed at once; the drawing methods
        // below all read it.
        _layout = OptionsLayout.For(Screen.Width, Screen.Height);
        // Gui.Depth is shared, so the old value is put back at the end for whatever is drawn next.
        int depth = Gui.Depth;
        Gui.Depth = DrawDepth;
        FitText(w);
        Gui.DrawTexture(new Rect(0f, 0f, w, h), cover);
        Gui.DrawTexture(_layout.Panel, panel);
        Gui.Label(_layout.Title, "OPTIONS", heading);
        DrawTabs();
        for (int i = 0; i < _rows.Count; i++) DrawRow(i);
        DrawFooter();
        Gui.Depth = depth;
    }

    /// <summary>
    /// The controls tab passes smaller shares for the row texts, because its two columns leave each
    /// row about half the panel.
    /// </summary>
    private void FitText(float w)
    {
        TextSize.Fit(heading, w, 0.03f);
        TextSize.Fit(label, w, TwoColumns ? 0.0115f : 0.0145f);
        TextSize.Fit(value, w, TwoColumns ? 0.0115f : 0.0135f);
        TextSize.Fit(slot, w, TwoColumns ? 0.0105f : 0.0135f);
        TextSize.Fit(arrow, w, 0.016f);
        TextSize.Fit(hint, w, 0.0115f);
        TextSize.Fit(back, w, 0.015f);
        TextSize.Fit(reset, w, 0.0115f);
        foreach (var tab in tabs) TextSize.Fit(tab, w, 0.0135f);
    }

    private void DrawTabs()
    {
        var names = OptionRows.Tabs;
        // The styles are supplied from outside and start out empty, so the loop stops at the
        // shorter of the two arrays.
        for (int i = 0; i < names.Length && i < tabs.Length; i++)
        {
            var rect = _layout.Tab(i, names.Length);
            // The colour is written into the style itself, which is why each tab has its own.
            tabs[i].Normal.TextColor = i == _tab ? Chosen : Color.White;
            if (Gui.Button(rect, names[i], tabs[i]) && _capturing == null)
            {
                // This replaces the rows and bars before OnGUI reaches its row loop, so the new
                // section is drawn in this same pass.
                ShowTab(i);
                (_row, _column) = (-1, i);
                Click();
            }
            Ring(rect, _row < 0 && _column == i);
        }
    }

    private void DrawRow(int index)
    {
        var row = _rows[index];
        var band = _layout.Row(index, _rows.Count, TwoColumns);
        // The label takes this share of the band and the control the rest, at 74 % of the height
        // and centred: a band 50 high gives a control 37 high with 6.5 above and below.
        float share = TwoColumns ? 0.37f : 0.42f, height = band.Height * 0.74f;
        var control = new Rect(band.X + band.Width * share, band.Y + (band.Height - height) / 2f, band.Width * (1f - share), height);
        if (row.Kind == OptionKind.Button)
        {
            // A button carries its own words, so it gets no label and spans the middle 80 % of the
            // band.
            DrawButton(index, row, new Rect(band.X + band.Width * 0.1f, control.Y, band.Width * 0.8f, height));
            return;
        }
        Gui.Label(new Rect(band.X, band.Y, band.Width * share - 0.01f * Screen.Width, band.Height), row.Label, label);
        switch (row.Kind)
        {
            case OptionKind.Slider: DrawSlider(index, row, control); break;
            case OptionKind.Choice: DrawChoice(index, row, control); break;
            case OptionKind.Keys: DrawKeys(index, row, control); break;
        }
    }

    private void DrawButton(int index, OptionRow row, Rect rect)
    {
        if (Gui.Button(rect, row.Label, reset) && _capturing == null)
        {
            (_row, _column) = (index, 0);
            Press(row, 0);
        }
        Ring(rect, _row == index);
    }

    private void DrawSlider(int index, OptionRow row, Rect c)
    {
        // Left to right: minus, track, plus, value. A control 400 by 40 has gaps of 10, pills 60
        // wide and a value 80 wide, so minus ends at 60, the track runs from 70 to 240, plus from
        // 250 to 310 and the value from 320.
        float gap = c.Height * 0.25f, valueWidth = c.Width * 0.2f, side = c.Height * ArrowShape;
        int now = row.Get(Settings);
        var minus = new Rect(c.X, c.Y, side, c.Height);
        var plus = new Rect(c.XMax - valueWidth - gap - side, c.Y, side, c.Height);
        var track = new Rect(minus.XMax + gap, c.Y, plus.X - gap - minus.XMax - gap, c.Height);
        // DragSlider tests the mouse against the full control height, though the bar drawn below
        // fills only 40 % of it. Rows without a slider keep an empty rectangle, which it skips.
        _bars[index] = track;
        // The cast keeps this from being a whole-number division; steering at 125 in 50 to 200
        // fills 75 / 150, half the bar.
        LoadingBar.Draw(new Rect(track.X, track.Y + track.Height * 0.3f, track.Width, track.Height * 0.4f), barEmpty, barFull,
            (now - row.Min) / (float)(row.Max - row.Min));
        // Clamped because a stored value may lie outside the table.
        Gui.Label(new Rect(plus.XMax + gap, c.Y, valueWidth, c.Height), Percents[Math.Clamp(now, 0, Percents.Length - 1)], value);
        if (Gui.Button(minus, "–", arrow) && _capturing == null) Nudge(index, row, now - row.Step);
        if (Gui.Button(plus, "+", arrow) && _capturing == null) Nudge(index, row, now + row.Step);
        Ring(track, _row == index);
    }

    private void Nudge(int index, OptionRow row, int to)
    {
        (_row, _column) = (index, 0);
        // Change clamps to the row's range and applies only a real change, so + at 100 stays at
        // 100.
        Change(row, to);
        Click();
    }

    private void DrawChoice(int index, OptionRow row, Rect c)
    {
        float gap = c.Height * 0.25f, side = c.Height * ArrowShape;
        var left = new Rect(c.X, c.Y, side, c.Height);
        var right = new Rect(c.XMax - side, c.Y, side, c.Height);
        var middle = new Rect(left.XMax + gap, c.Y, right.X - gap - left.XMax - gap, c.Height);
        // Keeps the index valid for a stray value; a row without choices gets 0 and shows an empty
        // text.
        int now = Math.Clamp(row.Get(Settings), 0, Math.Max(0, row.Choices.Length - 1));
        string shown = row.Choices.Length > 0 ? row.Choices[now] : "";
        // True when clicks may act, that is, when no binding is awaited.
        bool acted = _capturing == null;
        if (Gui.Button(left, "<", arrow) && acted) Pick(index, row, -1);
        if (Gui.Button(middle, shown, slot) && acted) Pick(index, row, 1);
        if (Gui.Button(right, ">", arrow) && acted) Pick(index, row, 1);
        Ring(middle, _row == index);
    }

    private void Pick(int index, OptionRow row, int by)
    {
        (_row, _column) = (index, 0);
        // Step wraps round at the ends and plays the click itself, so none is played here.
        Step(row, by);
    }

    private void DrawKeys(int index, OptionRow row, Rect c)
    {
        var action = row.Action!;
        // The key slots plus one pad slot, with a gap between each: a control 320 by 50 has gaps
        // of 10 and three boxes of 100.
        float gap = c.Height * 0.2f, width = (c.Width - gap * ControlActions.KeySlots) / (ControlActions.KeySlots + 1);
        var keys = KeySwap.KeysOf(Settings.Bindings, action);
        var pads = KeySwap.KeysOf(Settings.PadBindings, action);
        for (int s = 0; s <= ControlActions.KeySlots; s++)
        {
            var rect = new Rect(c.X + s * (width + gap), c.Y, width, c.Height);
            bool pad = s == ControlActions.KeySlots;
            // The awaited slot comes first, then the pad slot, which shows only the first pad
            // button, or STICK where none can be bound. An unfilled slot shows a dash.
            string text = _capturing == row && _captureSlot == s ? "PRESS…"
                : pad ? (!action.PadBindable ? "STICK" : pads.Length > 0 ? pads[0] : "—")
                : s < keys.Length ? keys[s] : "—";
            if (Gui.Button(rect, text, slot) && _capturing == null)
            {
                (_row, _column) = (index, s);
                // StartBinding turns away a slot the action lacks, so a click on STICK starts
                // nothing.
                StartBinding(row, s);
            }
            Ring(rect, _row == index && _column == s);
        }
    }

    private void DrawFooter()
    {
        // The prompt outranks a notice, and a notice outranks the standing hint until its seconds
        // run out.
        string line = _capturing != null ? _prompt : _noticeLeft > 0f ? _notice : KeysHint;
        Gui.Label(_layout.Hint, line, hint);
        if (Gui.Button(_layout.Back, "BACK", back) && _capturing == null) Close();
        Ring(_layout.Back, _row >= _rows.Count);
    }

    /// <summary>The yellow outline round the control the keys work on, as on every menu; it never covers the words.</summary>
    private void Ring(Rect rect, bool focused)
    {
        // OnGUI also runs for input events, and only the repaint should paint.
        if (!focused || Gui.CurrentEvent.Type != GuiEventType.Repaint) return;
        // Grows by a tenth of the shorter side all round: a 200 by 40 control gets a ring of 208
        // by 48.
        float grow = MathF.Min(rect.Width, rect.Height) * 0.1f;
        Gui.DrawTexture(new Rect(rect.X - grow, rect.Y - grow, rect.Width + grow * 2f, rect.Height + grow * 2f), ring);
    }

    private static string[] MakePercents()
    {
        // Index and value are the same, 0 to 400, which covers the highest slider maximum here,
        // 200.
        var texts = new string[401];
        for (int i = 0; i < texts.Length; i++) texts[i] = $"{i} %";
        return texts;
    }
}
