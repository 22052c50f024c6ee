using System.Numerics;
using Raylib_cs;

namespace MotoBrawl.Bench;

/// <summary>
/// The bare baseline, run in a process of its own with nothing of the game's code: the graphics library
/// holding what a <see cref="FrameData"/> lists (every chunk and picture the game had on the card, the same
/// font sizes) and drawing its frame with the library's own calls: a sky, the same meshes through a lit,
/// fogged shader of its own, the GUI's pictures and text over them.
/// </summary>
internal sealed unsafe class BareFrame : IDisposable
{
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 eye;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec2 fog;
        uniform vec2 flags;
        out vec2 uv;
        out vec4 tint;
        out float haze;
        void main()
        {
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 light = mix(ambient + sunColor * max(dot(n, toSun), 0.0), vec3(1.0), flags.x);
            tint = vec4(vertexColor.rgb * light, vertexColor.a);
            uv = vertexTexCoord;
            haze = (distance((matModel * vec4(vertexPosition, 1.0)).xyz, eye) - fog.x) * fog.y * flags.y;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in vec2 uv;
        in vec4 tint;
        in float haze;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, uv) * colDiffuse * tint;
            finalColor = vec4(mix(c.rgb, fogColor, clamp(haze, 0.0, 1.0)), c.a);
        }
        """;

    private readonly FrameData _data;
    private readonly Shader _shader;
    private readonly Mesh[] _meshes;
    private readonly Texture2D[] _pictures;
    private readonly Font[] _fonts;
    private readonly Texture2D _white;
    private readonly int _flags;
    private Material _material;
    private Camera3D _camera = new() { Up = Vector3.UnitY, Target = Vector3.UnitZ, FovY = 60f };

    public BareFrame(FrameData data, string fontPath)
    {
        _data = data;
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _flags = Raylib.GetShaderLocation(_shader, "flags");
        SetScene();
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _meshes = data.Chunks.Select(Upload).ToArray();
        _pictures = data.Pictures.Select(Upload).ToArray();
        _fonts = data.FontSizes.Select(size => LoadFont(fontPath, size, data.Glyphs)).ToArray();
        var white = Raylib.GenImageColor(4, 4, Raylib_cs.Color.White);
        _white = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    public void Frame()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Rgba(_data.Colors, 1));
        Raylib.DrawRectangleGradientV(0, 0, width, height / 2, Rgba(_data.Colors, 0), Rgba(_data.Colors, 1));
        if (_data.HasView) Meshes();
        foreach (var item in _data.Gui) Gui(item);
        Raylib.EndDrawing();
    }

    private void Meshes()
    {
        Raylib.BeginMode3D(_camera);
        Rlgl.SetMatrixProjection(_data.Projection);
        Rlgl.SetMatrixModelView(_data.View);
        foreach (var draw in _data.Draws)
        {
            Rlgl.SetCullFace(draw.Mirrored ? 1 : 0);
            _material.Maps[0].Texture = draw.Picture >= 0 ? _pictures[draw.Picture] : _white;
            _material.Maps[0].Color = Color(draw.Color);
            var flags = new Vector2(draw.Unlit ? 1f : 0f, draw.Fogged ? 1f : 0f);
            Raylib.SetShaderValue(_shader, _flags, flags, ShaderUniformDataType.Vec2);
            Raylib.DrawMesh(_meshes[draw.Chunk], _material, draw.Transform);
        }
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }

    private void Gui(GuiData item)
    {
        var tint = Color(item.Color);
        if (item.Picture >= 0)
        {
            var picture = _pictures[item.Picture];
            Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height), new Rectangle(item.X, item.Y, item.W, item.H), Vector2.Zero, 0f, tint);
            return;
        }
        var font = _fonts.FirstOrDefault(f => f.BaseSize >= item.FontSize, _fonts[^1]);
        Raylib.DrawTextEx(font, item.Text, new Vector2(item.X, item.Y), item.FontSize, 0f, tint);
    }

    private void SetScene()
    {
        var c = _data.Colors;
        Uniform("eye", _data.Eye, ShaderUniformDataType.Vec3);
        Uniform("toSun", _data.ToSun, ShaderUniformDataType.Vec3);
        Uniform("sunColor", Rgb(c, 3) * 0.7f, ShaderUniformDataType.Vec3);
        Uniform("ambient", Rgb(c, 4), ShaderUniformDataType.Vec3);
        Uniform("fogColor", Rgb(c, 2), ShaderUniformDataType.Vec3);
        Uniform("fog", new Vector2(_data.FogStart, 1f / MathF.Max(_data.FogEnd - _data.FogStart, 0.001f)), ShaderUniformDataType.Vec2);
    }

    private void Uniform<T>(string name, T value, ShaderUniformDataType type) where T : unmanaged =>
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, name), value, type);

    /// <summary>A chunk on the card as the game has it: the vertices read back when it was drawn (else as many blank ones), indices kept.</summary>
    private static Mesh Upload(ChunkData chunk)
    {
        var mesh = new Mesh(chunk.Vertices, chunk.Triangles);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        if (chunk.Geometry is { } g)
        {
            int v = chunk.Vertices, at = 0;
            foreach (var (target, length) in new (nint, int)[] { ((nint)mesh.Vertices, v * 12), ((nint)mesh.TexCoords, v * 8), ((nint)mesh.Normals, v * 12), ((nint)mesh.Colors, v * 4), ((nint)mesh.Indices, chunk.Triangles * 6) })
            {
                g.AsSpan(at, length).CopyTo(new Span<byte>((void*)target, length));
                at += length;
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = mesh.TexCoords = mesh.Normals = null;
        mesh.Colors = null;
        return mesh;
    }

    private static Texture2D Upload(PictureData picture)
    {
        var image = picture.Format == PixelFormat.UncompressedGrayAlpha
            ? GreyPicture(picture.Width, picture.Height)
            : Raylib.GenImageChecked(picture.Width, picture.Height, 8, 8, Raylib_cs.Color.Gray, Raylib_cs.Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (picture.Mipmaps > 1) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, picture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Point);
        return texture;
    }

    /// <summary>A grey picture with alpha (as a font's outlined atlas is) made in that format, with no larger picture made first.</summary>
    private static Image GreyPicture(int width, int height)
    {
        int bytes = width * height * 2;
        var data = (byte*)Raylib.MemAlloc((uint)bytes);
        new Span<byte>(data, bytes).Fill(0x80);
        return new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    /// <summary>The font at one size with as many glyphs as the game's; like the game, only the atlas on the card is kept.</summary>
    private static Font LoadFont(string path, int size, int glyphs)
    {
        var font = Raylib.LoadFontEx(path, size, null, glyphs);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        return font;
    }

    private static Raylib_cs.Color Rgba(byte[] colors, int index) =>
        new(colors[4 * index], colors[4 * index + 1], colors[4 * index + 2], colors[4 * index + 3]);

    private static Vector3 Rgb(byte[] colors, int index) => new Vector3(colors[4 * index], colors[4 * index + 1], colors[4 * index + 2]) / 255f;

    private static Raylib_cs.Color Color(uint rgba) => new((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        foreach (var picture in _pictures) Raylib.UnloadTexture(picture);
        foreach (var font in _fonts) Raylib.UnloadFont(font);
        Raylib.UnloadTexture(_white);
        Raylib.UnloadShader(_shader);
    }
}
