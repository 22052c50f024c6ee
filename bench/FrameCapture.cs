/*
 * Turns the renderer's last recorded draws and the context's GUI draw list into one FrameData. The
 * light and camera are copied first, then the mesh draws, then the GUI. Draws refer to chunks and
 * pictures by their index in the FrameData lists, and two dictionaries keyed by graphics-card id
 * give each one a single entry however often it is used. Reading vertices back calls OpenGL, so
 * the capture has to run where the game's graphics context is current.
 */
using System.Numerics;
using Raylib_cs;
using MotoBrawl.Desktop;
using MotoBrawl.Desktop.Rendering;
using MotoBrawl.Engine.Core;
using Color = MotoBrawl.Engine.Core.Color;
using Mesh = Raylib_cs.Mesh;
using EngineTexture = MotoBrawl.Engine.Core.Texture;

namespace MotoBrawl.Bench;

/// <summary>
/// Writes down, in the game's process, what its last frame drew (with the drawn chunks' vertices read back
/// from the card) and, for the memory baseline, everything else it holds on the card.
/// </summary>
internal sealed class FrameCapture
{
    private readonly FrameData _data = new();
    private readonly Dictionary<uint, int> _chunks = new();
    private readonly Dictionary<uint, int> _pictures = new();

    /// <summary>
    /// The frame <paramref name="host"/> drew last for <paramref name="context"/>; with <paramref name="everything"/> also
    /// every other chunk and picture on the card (the fonts' outlined atlases too), as counts, sizes and formats.
    /// </summary>
    public static FrameData Of(DesktopHost host, GameContext context, bool everything)
    {
        var capture = new FrameCapture();
        capture.Scene(host, context);
        foreach (var draw in host.Renderer.LastDraws) capture.Draw(draw);
        capture.Gui(host, context);
        if (everything)
        {
            // Must come after the draws: a chunk already listed keeps its entry, so listing these
            // first would leave drawn chunks without vertices.
            foreach (var chunk in host.Renderer.Meshes.AllChunks()) capture.Chunk(chunk, withGeometry: false);
            foreach (var picture in host.Textures.All()) capture.Picture(picture);
            foreach (var atlas in host.Fonts.OutlinedAtlases()) capture.Picture(atlas);
        }
        capture._data.FontSizes = FontSet.Sizes;
        capture._data.Glyphs = FontSet.Codepoints.Length;
        return capture._data;
    }

    private void Scene(DesktopHost host, GameContext context)
    {
        var settings = context.Render;
        _data.Width = context.Screen.Width;
        _data.Height = context.Screen.Height;
        Color[] colors = [settings.SkyTop, settings.Horizon, settings.FogColor, settings.SunColor, settings.Ambient];
        // Colour i fills bytes 4i to 4i+3, so fog (i = 2) takes 8 to 11; the five fill exactly the
        // 20 bytes FrameData.Read expects.
        for (int i = 0; i < colors.Length; i++) (_data.Colors[4 * i], _data.Colors[4 * i + 1], _data.Colors[4 * i + 2], _data.Colors[4 * i + 3]) = (colors[i].R, colors[i].G, colors[i].B, colors[i].A);
        _data.FogStart = settings.FogStart;
        _data.FogEnd = settings.FogEnd;
        _data.ToSun = -Vector3.Normalize(settings.SunDirection);
        // Without a camera view, HasView stays false and the eye and matrices stay zero, but the
        // colours and fog above are still recorded.
        if (host.Renderer.LastView is not { } view) return;
        _data.HasView = true;
        _data.Eye = view.Position;
        _data.Projection = Matrix4x4.Transpose(view.Projection);
        _data.View = Matrix4x4.Transpose(view.View);
    }

    private void Draw(RecordedDraw draw)
    {
        int picture = draw.Texture is { } texture ? Picture(texture) : -1;
        _data.Draws.Add(new DrawData(Chunk(draw.Mesh, withGeometry: true), picture, draw.Transform, Rgba(draw.Color), draw.Unlit, draw.Fogged, draw.Mirrored));
    }

    private void Gui(DesktopHost host, GameContext context)
    {
        // A command with both a picture and text becomes two entries, picture first, which keeps
        // the text on top. Fully transparent pictures and empty text are left out.
        foreach (var command in context.Gui.DrawList)
        {
            var r = command.Rect;
            if (command.Texture is EngineTexture texture && command.Color.A > 0)
                _data.Gui.Add(new GuiData(Picture(host.Textures.Get(texture)), "", r.X, r.Y, r.Width, r.Height, 0, Rgba(command.Color)));
            if (command.TextString is { Length: > 0 } text)
                _data.Gui.Add(new GuiData(-1, text, r.X, r.Y, r.Width, r.Height, command.FontSize, Rgba(command.TextColor)));
        }
    }

    /// <summary>
    /// Red goes in the lowest byte and alpha in the highest: opaque red (255, 0, 0, 255) becomes
    /// 0xFF0000FF.
    /// </summary>
    private static uint Rgba(Color c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    /// <summary>
    /// Returns the chunk's index, adding it on first sight; withGeometry counts only then, so
    /// vertices are read back once per chunk.
    /// </summary>
    private int Chunk(Mesh mesh, bool withGeometry)
    {
        if (_chunks.TryGetValue(mesh.VaoId, out int index)) return index;
        index = _data.Chunks.Count;
        _data.Chunks.Add(new ChunkData(mesh.VertexCount, mesh.TriangleCount, withGeometry ? GlBuffers.Read(mesh) : null));
        _chunks.Add(mesh.VaoId, index);
        return index;
    }

    private int Picture(Texture2D texture)
    {
        if (_pictures.TryGetValue(texture.Id, out int index)) return index;
        index = _data.Pictures.Count;
        _data.Pictures.Add(new PictureData(texture.Width, texture.Height, texture.Mipmaps, texture.Format));
        _pictures.Add(texture.Id, index);
        return index;
    }
}
