using Raylib_cs;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>The frames drawn in the last second, small at the bottom centre in the game's font, when the options ask for it.</summary>
public sealed class FpsCounter
{
    private static readonly Color Ink = new(232, 197, 71, 255);

    private readonly TextPainter _text;
    private readonly char[] _figure = new char[12];
    private int _length;
    private int _frames;
    private float _counted;

    public FpsCounter(TextPainter text) => _text = text;

    public void Draw(bool shown, int screenWidth, int screenHeight, float seconds)
    {
        _frames++;
        _counted += seconds;
        if (_counted >= 1f)
        {
            int fps = (int)MathF.Round(_frames / _counted);
            fps.TryFormat(_figure, out _length);
            " FPS".CopyTo(_figure.AsSpan(_length));
            _length += 4;
            (_frames, _counted) = (0, 0f);
        }
        if (!shown || _length == 0) return;
        float size = Math.Clamp(screenHeight / 40f, 12f, 28f);
        // The one place every screen leaves free: the HUDs fill the corners and the top.
        var box = new Rectangle(screenWidth * 0.4f, screenHeight - size * 1.6f, screenWidth * 0.2f, size * 1.4f);
        _text.Draw(_figure.AsSpan(0, _length), box, size, 0.5f, 0.5f, false, Ink, outline: true);
    }
}
