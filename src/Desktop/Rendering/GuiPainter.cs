using System.Numerics;
using Raylib_cs;
using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// Draws the GUI's draw list over the 3D view in list order (it comes sorted for drawing): each picture
/// stretched over its rectangle with the tint, then its text in the game's font, aligned as the style
/// says, outlined when the style asks, and everything cut to its group's clip.
/// </summary>
public sealed class GuiPainter
{
    private readonly GpuTextureCache _textures;
    private readonly TextPainter _text;

    public GuiPainter(GpuTextureCache textures, TextPainter text)
    {
        _textures = textures;
        _text = text;
    }

    /// <summary>The options' UI scale: words grow (or shrink) by this much wherever their box still holds them.</summary>
    public float TextScale { get; set; } = 1f;

    public void Draw(IReadOnlyList<GuiDrawCommand> commands, int screenWidth, int screenHeight)
    {
        var screen = new Rect(0f, 0f, screenWidth, screenHeight);
        var clip = screen;
        for (int i = 0, n = commands.Count; i < n; i++)
        {
            var command = commands[i];
            if (command.Clip != clip)
            {
                clip = command.Clip;
                SetClip(clip, screen);
            }
            if (clip.Width <= 0f || clip.Height <= 0f) continue;
            DrawOne(command);
        }
        if (clip != screen) Raylib.EndScissorMode();
    }

    private void DrawOne(in GuiDrawCommand command)
    {
        var rect = command.Rect;
        if (command.Texture != null && command.Color.A > 0)
        {
            var texture = _textures.Get(command.Texture);
            Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, texture.Width, texture.Height),
                new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0f, command.Color.ToRaylib());
        }
        if (command.TextSpan.IsEmpty || command.TextColor.A == 0) return;
        var (alignX, alignY) = Align(command.Alignment);
        _text.Draw(command.TextSpan, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Scaled(command), alignX, alignY,
            command.WordWrap, command.TextColor.ToRaylib(), command.Outline);
    }

    /// <summary>The text's size under the UI scale; larger words that would overflow their box keep the size the game gave.</summary>
    private float Scaled(in GuiDrawCommand command)
    {
        float size = command.FontSize;
        if (TextScale == 1f) return size;
        float scaled = MathF.Max(1f, MathF.Round(size * TextScale));
        if (TextScale < 1f) return scaled;
        var rect = command.Rect;
        var lines = _text.Layout(command.TextSpan, scaled, command.WordWrap ? rect.Width : float.PositiveInfinity);
        if (lines.Count * _text.LineHeight(scaled) > rect.Height) return size;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Width > rect.Width) return size;
        }
        return scaled;
    }

    private static void SetClip(Rect clip, Rect screen)
    {
        Raylib.EndScissorMode();
        if (clip == screen) return;
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
    }

    /// <summary>Horizontal and vertical placement as 0 (left/top), 0.5 (centre) or 1 (right/bottom).</summary>
    public static (float X, float Y) Align(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
