using System.Numerics;
using Raylib_cs;
using RenderSettings = MotoBrawl.Engine.Core.RenderSettings;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// The one shader of the 3D view: light worked out per vertex (one sun plus ambient; cheap on a software
/// rasteriser, where per-pixel light costs whole milliseconds), linear distance fog per pixel, and the
/// texture × material colour × vertex colour product. Material switches only touch the uniforms that changed.
/// </summary>
public sealed unsafe class LitShader : IDisposable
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
        uniform vec2 fogRange; // start, 1 / (end - start)
        uniform vec2 materialFlags; // x: 1 = unlit, y: 1 = fogged
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragFog;
        void main()
        {
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 light = ambient + sunColor * max(dot(n, toSun), 0.0);
            light = mix(light, vec3(1.0), materialFlags.x);
            fragColor = vec4(vertexColor.rgb * light, vertexColor.a);
            fragTexCoord = vertexTexCoord;
            // Distance is near enough linear across a triangle, so the fog's ramp is worked out here and
            // only clamped per pixel; clamping here would bend the ramp on long ground triangles.
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragFog = (length(world - eye) - fogRange.x) * fogRange.y * materialFlags.y;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(color.rgb, fogColor, clamp(fragFog, 0.0, 1.0)), color.a);
        }
        """;

    /// <summary>
    /// How strongly the sun adds to the ambient light. The scenes' colours are picked as they should look
    /// in full sun, so a face turned to the sun comes out a little above its own colour, not washed out.
    /// </summary>
    public const float SunStrength = 0.7f;

    private readonly int _eye, _toSun, _sunColor, _ambient, _fogColor, _fogRange, _flags;
    private readonly Texture2D _white;
    private Material _material;
    private Vector2 _currentFlags = new(-1f, -1f);

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _eye = Raylib.GetShaderLocation(Shader, "eye");
        _toSun = Raylib.GetShaderLocation(Shader, "toSun");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _flags = Raylib.GetShaderLocation(Shader, "materialFlags");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    private Shader Shader { get; }

    /// <summary>False when the driver refused the shader (the library then falls back to its own).</summary>
    public bool Valid => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Light and fog for the frame, seen from <paramref name="eye"/>.</summary>
    public void SetScene(RenderSettings settings, Vector3 eye)
    {
        Set(_eye, eye);
        Set(_toSun, -SafeNormal(settings.SunDirection));
        Set(_sunColor, ToVector(settings.SunColor) * SunStrength);
        Set(_ambient, ToVector(settings.Ambient));
        Set(_fogColor, ToVector(settings.FogColor));
        var range = new Vector2(settings.FogStart, 1f / Math.Max(settings.FogEnd - settings.FogStart, 0.001f));
        Raylib.SetShaderValue(Shader, _fogRange, range, ShaderUniformDataType.Vec2);
        _currentFlags = new Vector2(-1f, -1f);
    }

    /// <summary>Prepares the material for the next draws and returns it.</summary>
    public Material Use(MotoBrawl.Engine.Core.Color color, Texture2D? texture, bool unlit, bool fogged)
    {
        var flags = new Vector2(unlit ? 1f : 0f, fogged ? 1f : 0f);
        if (flags != _currentFlags)
        {
            Raylib.SetShaderValue(Shader, _flags, flags, ShaderUniformDataType.Vec2);
            _currentFlags = flags;
        }
        ref var albedo = ref _material.Maps[(int)MaterialMapIndex.Albedo];
        albedo.Color = color.ToRaylib();
        albedo.Texture = texture ?? _white;
        return _material;
    }

    public void Dispose()
    {
        // Unloading the material also unloads its textures: hand back the white one first, so a game
        // texture owned by the cache is not freed twice.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
        Raylib.UnloadMaterial(_material);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private static Vector3 SafeNormal(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : -Vector3.UnitY;

    public static Vector3 ToVector(MotoBrawl.Engine.Core.Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
