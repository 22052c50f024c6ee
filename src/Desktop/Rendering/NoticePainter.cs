using Raylib_cs;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// A short line from the program itself (not the game), drawn over the game at the bottom centre on a dark
/// plate for some seconds, then faded out: for what the player must know but need not act on at once.
/// Several are shown one after another. The plate keeps to the middle of the screen's width, clear of what
/// the menus put in the bottom corners (the key caption, the strip's buttons): a long notice wraps, and a
/// word too long for a line (a path) makes the text smaller.
/// </summary>
public sealed class NoticePainter
{
    public const float ShownSeconds = 8f;
    private const float FadeSeconds = 1f;
    private static readonly Color Plate = new(16, 18, 24, 210);
    private static readonly Color Accent = new(240, 170, 40, 255);
    private static readonly Color Ink = new(236, 238, 242, 255);
    /// <summary>The share of the screen's width the plate may take, centred.</summary>
    private const float MaxWidthShare = 0.33f;
    private const float MinSize = 10f;

    private readonly TextPainter _text;
    private readonly Queue<string> _waiting = new();
    private string _notice = "";
    private float _left;

    public NoticePainter(TextPainter text) => _text = text;

    public void Show(string notice) => _waiting.Enqueue(notice);

    public void Draw(int screenWidth, int screenHeight, float seconds)
    {
        if (_left <= 0f && _waiting.TryDequeue(out var next))
        {
            _notice = next;
            _left = ShownSeconds;
        }
        if (_left <= 0f) return;
        _left -= seconds;
        float fade = Math.Clamp(_left / FadeSeconds, 0f, 1f);
        // Readable on small windows, never shouting on big ones.
        float size = Math.Clamp(screenHeight / 36f, 14f, 24f);
        float room = screenWidth * MaxWidthShare - size * 1.2f;
        var (lines, widest) = Fit(room, size);
        if (widest > room)
        {
            size = MathF.Max(MinSize, size * room / widest);
            (lines, widest) = Fit(room, size);
        }
        float pad = size * 0.6f;
        float width = MathF.Min(widest, room) + pad * 2f;
        float height = _text.LineHeight(size) * lines + pad;
        var plate = new Rectangle((screenWidth - width) / 2f, screenHeight - pad * 0.5f - height, width, height);
        Raylib.DrawRectangleRounded(plate, 0.3f, 6, Faded(Plate, fade));
        Raylib.DrawRectangleRec(new Rectangle(plate.X + pad * 0.35f, plate.Y + height * 0.25f, size * 0.18f, height * 0.5f), Faded(Accent, fade));
        var box = new Rectangle(plate.X + pad, plate.Y, plate.Width - pad * 1.25f, plate.Height);
        _text.Draw(_notice, box, size, 0f, 0.5f, true, Faded(Ink, fade));
    }

    /// <summary>How many lines the notice takes at this size within the room, and the widest of them.</summary>
    private (int Lines, float Widest) Fit(float room, float size)
    {
        var lines = _text.Layout(_notice, size, room);
        float widest = 0f;
        foreach (var line in lines) widest = MathF.Max(widest, line.Width);
        return (lines.Count, widest);
    }

    private static Color Faded(Color color, float fade) => color with { A = (byte)(color.A * fade) };
}
