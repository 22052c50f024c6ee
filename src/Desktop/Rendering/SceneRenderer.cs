using System.Numerics;
using Raylib_cs;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using EngineCamera = MotoBrawl.Engine.Core.Camera;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// Draws a game context's 3D view with its main camera: sky, solid meshes near to far, see-through meshes
/// far to near (each as coarse as its size on screen and the fog allow, handed to the driver in parts), then
/// skid ribbons, particles and world text. Everything found by one walk over the live objects into reused
/// buffers, so a steady frame allocates nothing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly GpuMeshCache _meshes;
    private readonly GpuTextureCache _textures;
    private readonly LitShader _shader = new();
    private readonly EffectsPainter _effects;
    private readonly DriverHandoff _handoff = new();
    private readonly GrowBuffer<MeshDraw> _opaque = new(256);
    private readonly GrowBuffer<MeshDraw> _transparent = new(64);
    private readonly List<TrailRenderer> _trails = new();
    private readonly List<ParticleSystem> _particles = new();
    private readonly List<TextMesh> _texts = new();
    private readonly List<BlobShadow> _shadows = new();
    private readonly List<RecordedDraw> _recorded = new();
    private Camera3D _placeholderCamera = new() { Up = Vector3.UnitY, Target = Vector3.UnitZ, FovY = 60f };
    private const int CullFront = 0, CullBack = 1;
    private const int RecordedRoom = 2048;
    private bool _cullingFront;
    private bool _recordDraws;
    private int _loadedScene = -1;
    private float _fogHidesFrom = float.PositiveInfinity;
    /// <summary>Screen pixels one world unit spans at a distance of one unit in front of the camera.</summary>
    private float _pixelsAtOne;
    private float _fogStart, _fogEnd;
    /// <summary>Even deep in fog a coarse copy keeps some shape: its cells may grow to this many times their size in clear air.</summary>
    private const float MostFogAllowance = 8f;
    private RenderStats _stats;
    private readonly RenderSettings _reached = new();

    public SceneRenderer(FontSet fonts, GpuTextureCache textures, Log log)
    {
        _textures = textures;
        _meshes = new GpuMeshCache(log);
        _effects = new EffectsPainter(fonts);
        if (!_shader.Valid) log.Write("The lit shader did not compile; meshes are drawn unlit");
        if (!DriverHandoff.Available) log.Write("The system graphics library was not found; each frame goes to the driver whole");
    }

    public RenderStats Stats => _stats;

    /// <summary>How much of the view is drawn: the graphics options' reach, detail, shadows and particles.</summary>
    public RenderQuality Quality { get; set; } = RenderQuality.High;

    internal GpuMeshCache Meshes => _meshes;

    /// <summary>
    /// When set, each frame's mesh draws are kept in <see cref="LastDraws"/> (the benchmark replays them); the
    /// list is made room for at once, so a busier frame later does not grow it while frames are measured.
    /// </summary>
    public bool RecordDraws
    {
        get => _recordDraws;
        set
        {
            _recordDraws = value;
            if (value) _recorded.EnsureCapacity(RecordedRoom);
        }
    }

    /// <summary>The mesh chunks drawn last frame with their textures, transforms and shading, when recording.</summary>
    public IReadOnlyList<RecordedDraw> LastDraws => _recorded;

    /// <summary>
    /// The share (0..1) of the context's current scene whose meshes, coarse copies and pictures are on the card:
    /// 0 until this renderer has seen the scene, 1 once nothing it found is waiting.
    /// </summary>
    public float ArtOnCard(GameContext context)
    {
        if (context.Scenes.LoadCount != _loadedScene) return 0f;
        int done = _meshes.Uploaded + _textures.Uploaded, pending = _meshes.Pending + _textures.Pending;
        return pending == 0 ? 1f : done / (float)(done + pending);
    }

    /// <summary>The camera the last frame was drawn from; null when the scene had none.</summary>
    public CameraView? LastView { get; private set; }

    /// <summary>Draws the view into the current frame; call between the library's BeginDrawing and EndDrawing.</summary>
    public void Draw(GameContext context, int width, int height)
    {
        _stats = default;
        _recorded.Clear();
        ClearEffects();
        _effects.BeginFrame();
        bool building = context.Scenes.Building;
        _meshes.BeginFrame(building);
        if (context.Scenes.LoadCount != _loadedScene) Preload(context);
        else if (building) QueueArt(SceneArt.Of(context.Objects.All));
        _textures.UploadQueued();
        var settings = Reached(context.Render);
        var camera = EngineCamera.Main;
        LastView = null;
        // A scene built in stages sleeps behind its loading screen until it stands: its art goes to the card
        // meanwhile, and nothing of it is drawn yet.
        if (camera == null || building)
        {
            SkyPainter.Draw(settings, null, width, height);
            EndFrame();
            return;
        }
        var t = camera.Transform;
        var view = new CameraView(t.Position, t.Rotation, camera.FieldOfView, camera.NearClipPlane,
            MathF.Max(camera.NearClipPlane * 2f, camera.FarClipPlane * Quality.Reach), height > 0 ? (float)width / height : 1f);
        LastView = view;
        SkyPainter.Draw(settings, view, width, height);
        _fogHidesFrom = FogHidesFrom(settings);
        // Less detail makes the coarse copies start nearer: each mesh is taken for smaller on screen than it is.
        _pixelsAtOne = height * 0.5f / view.TanHalfFov * Quality.Detail;
        (_fogStart, _fogEnd) = (settings.FogStart, Math.Max(settings.FogEnd, settings.FogStart + 0.001f));
        Gather(context.Objects.All, view);

        Raylib.BeginMode3D(_placeholderCamera);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        // Entering 3D sent the sky: it is shaded while the meshes are sent.
        _handoff.HandOver();
        CullFrontFaces(true);
        _shader.SetScene(settings, view.Position);
        _opaque.Items.Sort(MeshDraw.NearFirst);
        DrawMeshes(_opaque.Items);
        // Everything see-through tests depth but does not write it, so what lies behind still shows.
        Rlgl.DisableDepthMask();
        _transparent.Items.Sort(MeshDraw.FarFirst);
        DrawMeshes(_transparent.Items);
        CullFrontFaces(false);
        DrawEffects(view, settings);
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        _stats.EffectBatches = _effects.Batches;
        EndFrame();
    }

    private void DrawEffects(in CameraView view, RenderSettings settings)
    {
        _effects.DrawTrails(_trails, view, settings);
        _effects.DrawShadows(_shadows, view, settings);
        _effects.DrawParticles(_particles, view, settings, additive: false);
        _effects.DrawParticles(_particles, view, settings, additive: true);
        _effects.DrawTexts(_texts, view, settings);
    }

    public void Dispose()
    {
        _effects.Dispose();
        _shader.Dispose();
        _meshes.Dispose();
    }

    private void EndFrame()
    {
        _opaque.Clear();
        _transparent.Clear();
    }

    /// <summary>The effects found by the last frame's walk are let go at the start of the next.</summary>
    private void ClearEffects()
    {
        _trails.Clear();
        _particles.Clear();
        _texts.Clear();
        _shadows.Clear();
    }

    /// <summary>
    /// A new scene: everything it can draw (see <see cref="SceneArt"/>) goes to the graphics card rather than
    /// in the middle of play (the meshes now, the pictures over the next few frames), and what only the last
    /// scene used is let go.
    /// </summary>
    private void Preload(GameContext context)
    {
        _loadedScene = context.Scenes.LoadCount;
        _meshes.BeginGeneration();
        _textures.BeginGeneration();
        QueueArt(SceneArt.Of(context.Objects.All));
        _meshes.Sweep();
        _textures.Sweep();
    }

    /// <summary>What the scene can draw goes to the card over the next frames; while it is built in stages, each new part's too.</summary>
    private void QueueArt(SceneArt art)
    {
        _meshes.Preload(art.Meshes);
        foreach (var texture in art.Textures) _textures.Queue(texture);
    }

    private void Gather(IReadOnlyList<GameObject> objects, in CameraView view)
    {
        for (int i = 0, n = objects.Count; i < n; i++)
        {
            var obj = objects[i];
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            var components = obj.Components;
            for (int c = 0, m = components.Count; c < m; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer r when r.Enabled && r.Mesh != null && !r.IsDestroyed:
                        AddMesh(r, view);
                        break;
                    case ParticleSystem p when Quality.Particles && p.IsLive && p.Count > 0:
                        _particles.Add(p);
                        break;
                    case TrailRenderer tr when tr.IsLive && tr.PointCount > 1:
                        _trails.Add(tr);
                        break;
                    case BlobShadow shadow when Quality.Shadows && !shadow.IsDestroyed:
                        _shadows.Add(shadow);
                        break;
                    case TextMesh tm when tm.Enabled && !tm.IsDestroyed && tm.Text.Length > 0:
                        if (view.SphereVisible(tm.Transform.Position, tm.CharacterSize * tm.Text.Length)) _texts.Add(tm);
                        break;
                }
            }
        }
    }

    private void AddMesh(MeshRenderer renderer, in CameraView view)
    {
        _stats.Renderers++;
        var mesh = renderer.Mesh!;
        var world = renderer.Transform.LocalToWorld;
        if (renderer.GrownBeyond > 0f) world = Grown(world, renderer.GrownBeyond, view);
        var center = Vector3.Transform(mesh.BoundsCenter, world);
        float scale = MaxScale(world);
        float radius = mesh.BoundsRadius * scale;
        float nearest = Vector3.Distance(center, view.Position) - radius;
        if (!view.SphereVisible(center, radius) || (!renderer.Material.NoFog && nearest > _fogHidesFrom))
        {
            _stats.Culled++;
            return;
        }
        var draw = new MeshDraw
        {
            Renderer = renderer,
            World = world,
            Depth = view.ToCamera(center).Z,
            PixelsPerUnit = _pixelsAtOne * scale / Math.Max(nearest, view.Near) * (renderer.Material.NoFog ? 1f : Clearness(nearest)),
            Mirrored = Determinant3(world) < 0f,
        };
        if (renderer.Material.Transparent) _transparent.Add(draw);
        else _opaque.Add(draw);
    }

    /// <summary>The object's matrix scaled about its origin by its growth at the origin's depth.</summary>
    private static Matrix4x4 Grown(in Matrix4x4 world, float beyond, in CameraView view)
    {
        var origin = world.Translation;
        float growth = MeshRenderer.Growth(beyond, view.ToCamera(origin).Z);
        return growth > 1f ? world * Matrix4x4.CreateScale(growth, origin) : world;
    }

    /// <summary>
    /// The scene's look with its fog drawn in by the draw distance, so a shorter view ends in haze, not at an
    /// edge, and what the haze hides is not drawn (kept in one reused copy).
    /// </summary>
    private RenderSettings Reached(RenderSettings scene)
    {
        if (Quality.Reach >= 1f) return scene;
        _reached.SkyTop = scene.SkyTop;
        _reached.Horizon = scene.Horizon;
        _reached.FogColor = scene.FogColor;
        _reached.FogStart = scene.FogStart * Quality.Reach;
        _reached.FogEnd = scene.FogEnd * Quality.Reach;
        _reached.SunDirection = scene.SunDirection;
        _reached.SunColor = scene.SunColor;
        _reached.Ambient = scene.Ambient;
        return _reached;
    }

    /// <summary>
    /// How far off a fogged mesh vanishes: past the fog's end it is drawn in flat fog colour, which is the colour
    /// of the sky at the horizon and of all ground that far, so it is left out. A look whose horizon differs
    /// from its fog would show such silhouettes, and keeps them.
    /// </summary>
    private static float FogHidesFrom(RenderSettings settings) =>
        settings.FogColor == settings.Horizon && settings.FogEnd > settings.FogStart ? settings.FogEnd : float.PositiveInfinity;

    /// <summary>How much of a fogged surface's own colour still shows at that distance; fog hides detail as much.</summary>
    private float Clearness(float distance) =>
        Math.Max(1f - Math.Clamp((distance - _fogStart) / (_fogEnd - _fogStart), 0f, 1f), 1f / MostFogAllowance);

    private void DrawMeshes(Span<MeshDraw> draws)
    {
        foreach (ref readonly var draw in draws)
        {
            var material = draw.Renderer.Material;
            var chunks = _meshes.Get(draw.Renderer.Mesh!, draw.PixelsPerUnit);
            if (chunks.Length == 0) continue;
            Texture2D? texture = material.MainTexture != null ? _textures.Get(material.MainTexture) : null;
            var gpuMaterial = _shader.Use(material.Color, texture, material.Unlit, !material.NoFog);
            CullFrontFaces(!draw.Mirrored);
            var transform = Matrix4x4.Transpose(draw.World);
            foreach (var chunk in chunks)
            {
                Raylib.DrawMesh(chunk, gpuMaterial, transform);
                _stats.MeshDrawCalls++;
                _stats.Triangles += chunk.TriangleCount;
                _handoff.Sent(chunk.TriangleCount);
                if (RecordDraws) _recorded.Add(new RecordedDraw(chunk, texture, transform, material.Color, material.Unlit, !material.NoFog, draw.Mirrored));
            }
        }
    }

    /// <summary>
    /// The game winds front faces clockwise on screen, the library counter-clockwise (its "front"), so game
    /// meshes cull the library's front side; a mirrored object's triangles arrive turned over once more,
    /// and the library's own drawing keeps its usual back-face culling.
    /// </summary>
    private void CullFrontFaces(bool front)
    {
        if (front == _cullingFront) return;
        _cullingFront = front;
        Rlgl.SetCullFace(front ? CullFront : CullBack);
    }

    private static float MaxScale(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private static float Determinant3(in Matrix4x4 m) =>
        m.M11 * (m.M22 * m.M33 - m.M23 * m.M32)
        - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31)
        + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);
}
