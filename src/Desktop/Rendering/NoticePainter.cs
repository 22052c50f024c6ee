using Raylib_cs;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// A short line from the program itself (not the game), drawn over the game bottom left on a dark plate for
/// some seconds, then faded out: for what the player must know but need not act on at once. Several are
/// shown one after another.
/// </summary>
public sealed class NoticePainter
{
    public const float ShownSeconds = 8f;
    private const float FadeSeconds = 1f;
    private static readonly Color Plate = new(16, 18, 24, 210);
    private static readonly Color Accent = new(240, 170, 40, 255);
    private static readonly Color Ink = new(236, 238, 242, 255);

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
        float pad = size * 0.6f;
        float width = MathF.Min(_text.MeasureWidth(_notice, 0, _notice.Length, size) + pad * 2f, screenWidth - pad * 2f);
        float height = _text.LineHeight(size) + pad;
        var plate = new Rectangle(pad, screenHeight - pad - height, width, height);
        Raylib.DrawRectangleRounded(plate, 0.3f, 6, Faded(Plate, fade));
        Raylib.DrawRectangleRec(new Rectangle(plate.X + pad * 0.35f, plate.Y + height * 0.25f, size * 0.18f, height * 0.5f), Faded(Accent, fade));
        var box = new Rectangle(plate.X + pad, plate.Y, plate.Width - pad * 1.25f, plate.Height);
        _text.Draw(_notice, box, size, 0f, 0.5f, false, Faded(Ink, fade));
    }

    private static Color Faded(Color color, float fade) => color with { A = (byte)(color.A * fade) };
}
