/*
 * Draws blob shadows, trails, particles and world text as textured quads, each kind in its own
 * batch between Begin and End. Begin flushes what was queued, turns culling off and binds one
 * texture; End flushes the new quads while that state still holds, then turns culling back on.
 * FogFactor gives the share of fog by distance, which fades shadows and tints or dims the rest.
 * The constructor loads a texture, so the window must be open by then, and still open at Dispose.
 */
using System.Numerics;
using Raylib_cs;
using MotoBrawl.Engine.Core;
using RlColor = Raylib_cs.Color;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// The see-through extras of the 3D view, drawn through the library's batch after the meshes, with depth
/// writes already off: skid ribbons on the ground, camera-facing particles (blended or additive), and text
/// standing in the world. Fog is applied per quad on the CPU so they melt into the distance like the meshes.
/// </summary>
public sealed class EffectsPainter : IDisposable
{
    /// <summary>How far above the ground a ribbon floats so it never flickers into the road.</summary>
    private const float RibbonLift = 0.02f;

    /// <summary>
    /// Only the red, green and blue are used; each shadow works out its own alpha.
    /// </summary>
    private static readonly RlColor Shade = new(12, 10, 8, 255);
    private static readonly MotoBrawl.Engine.Core.Color TextRim = new(16, 18, 24);
    /// <summary>How far the rim reaches past the letters, as a share of their height.</summary>
    private const float TextRimShare = 0.06f;
    private static readonly (float X, float Y)[] RimOffsets = [(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)];
    private readonly Texture2D _soft;
    private readonly FontSet _fonts;

    public EffectsPainter(FontSet fonts)
    {
        _fonts = fonts;
        // White fading to transparent white, so the vertex colour alone tints a particle and its
        // soft edge does not darken.
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, RlColor.White, new RlColor(255, 255, 255, 0));
        _soft = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_soft, TextureFilter.Bilinear);
    }

    /// <summary>Batches started (each costs one draw call at least).</summary>
    public int Batches { get; private set; }

    /// <summary>
    /// Without this call at the start of a frame the count runs on from the frame before.
    /// </summary>
    public void BeginFrame() => Batches = 0;

    /// <summary>Every blob shadow of the frame in one batch, on the ground just under the skid ribbons.</summary>
    public void DrawShadows(List<BlobShadow> shadows, in CameraView view, RenderSettings fog)
    {
        if (shadows.Count == 0) return;
        Begin(Rlgl.GetTextureIdDefault());
        // Half the ribbons' lift puts shadows above the ground yet below the skid marks.
        var lift = new Vector3(0f, RibbonLift * 0.5f, 0f);
        foreach (var shadow in shadows)
        {
            if (!shadow.Place(out var center, out var across, out var along, out float alpha)) continue;
            // The two half-axes' lengths added together are at least the ellipse's reach, so this
            // sphere never culls a shadow that would show.
            if (!view.SphereVisible(center, across.Length() + along.Length())) continue;
            var c = center + lift;
            // A shadow fades out in the fog rather than taking its colour.
            float seen = alpha * (1f - FogFactor(Vector3.Distance(view.Position, c), fog));
            var color = new RlColor(Shade.R, Shade.G, Shade.B, (byte)(255f * Math.Clamp(seen, 0f, 1f)));
            QuadBatch.SoftEllipse(c, across, along, color);
        }
        End();
    }

    public void DrawTrails(List<TrailRenderer> trails, in CameraView view, RenderSettings fog)
    {
        if (trails.Count == 0) return;
        Begin(Rlgl.GetTextureIdDefault());
        foreach (var trail in trails) DrawTrail(trail, view, fog);
        End();
    }

    /// <summary>
    /// Draws only the systems of the asked blend kind, so a frame needs one call for each kind. The
    /// batch opens at the first system that matches and has particles; with none, no state changes
    /// and no batch is counted.
    /// </summary>
    public void DrawParticles(List<ParticleSystem> systems, in CameraView view, RenderSettings fog, bool additive)
    {
        bool any = false;
        foreach (var system in systems)
        {
            if (system.Additive != additive || system.Count == 0) continue;
            if (!any)
            {
                if (additive) Raylib.BeginBlendMode(BlendMode.Additive);
                Begin(_soft.Id);
                any = true;
            }
            DrawParticles(system, view, fog);
        }
        if (!any) return;
        // The quads must be flushed while additive blending is still on, so End comes before
        // EndBlendMode.
        End();
        if (additive) Raylib.EndBlendMode();
    }

    public void DrawTexts(List<TextMesh> texts, in CameraView view, RenderSettings fog)
    {
        if (texts.Count == 0) return;
        // One atlas for all texts lets them share a single batch.
        var face = _fonts.Largest;
        Begin(face.Font.Texture.Id);
        foreach (var text in texts) DrawText(face, text, view, fog);
        End();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_soft);
    }

    private void Begin(uint textureId)
    {
        // Quads queued earlier would otherwise be drawn with culling off, since the state counts
        // when the batch is flushed, not when a quad is added.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(textureId);
        Batches++;
    }

    private static void End()
    {
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawTrail(TrailRenderer trail, in CameraView view, RenderSettings fog)
    {
        int n = trail.PointCount;
        if (n < 2) return;
        float half = trail.Width * 0.5f;
        var lift = new Vector3(0f, RibbonLift, 0f);
        for (int i = 1; i < n; i++)
        {
            var a = trail.PointAt(i - 1) + lift;
            var b = trail.PointAt(i) + lift;
            var along = b - a;
            // Flattened so the ribbon lies level across its width. A segment with almost no ground
            // length is skipped, as normalising it would give no usable direction.
            along.Y = 0f;
            if (along.LengthSquared() < 1e-8f) continue;
            var side = Vector3.Normalize(new Vector3(along.Z, 0f, -along.X)) * half;
            // Older points fade out over the trail's life.
            float life = 1f - Math.Clamp(trail.AgeAt(i) / Math.Max(trail.Duration, 0.001f), 0f, 1f);
            // The whole quad takes the age and distance of its later point b, so the fade goes in
            // steps: at age 1.5 of a 2 second life it has 0.25 left.
            var color = Fogged(trail.Color, life, Vector3.Distance(view.Position, b), fog, additive: false);
            QuadBatch.Quad(a - side, a + side, b + side, b - side, 0f, 0f, 1f, 1f, color);
        }
    }

    private static void DrawParticles(ParticleSystem system, in CameraView view, RenderSettings fog)
    {
        var right = view.Right;
        var up = view.Up;
        var particles = system.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var color = Fogged(system.ColorAt(p), 1f, Vector3.Distance(view.Position, p.Position), fog, system.Additive);
            QuadBatch.Billboard(p.Position, right, up, system.SizeAt(p) * 0.5f, color);
        }
    }

    private static void DrawText(FontFace face, TextMesh mesh, in CameraView view, RenderSettings fog)
    {
        var text = mesh.Text;
        if (text.Length == 0 || mesh.CharacterSize <= 0f) return;
        var anchor = mesh.Transform.Position;
        var local = view.ToCamera(anchor);
        float size = WorldTextSize.Shown(mesh.CharacterSize, local.Z, view.TanHalfFov);
        if (size <= 0f) return;
        // World length of one atlas pixel: a size of 1 over 50 atlas pixels gives 0.02.
        // Measurements in atlas pixels are scaled by it.
        float unit = size / (FontFace.CapHeight * face.Font.BaseSize);
        int lines = Measure(face, text, out float widest);
        var half = new Vector2(widest, lines * face.LineHeight) * (0.5f * unit);
        var kept = WorldTextSize.KeptOnScreen(local, half, view.TanHalfFov, view.Aspect);
        // The shift that keeps the text on screen is found in the camera's frame and applied along
        // its right and up, so the depth stays the same.
        var center = anchor + view.Right * (kept.X - local.X) + view.Up * (kept.Y - local.Y);
        var right = view.Right * unit;
        // Atlas rows grow downwards, hence the negated up.
        var down = -view.Up * unit;
        float distance = Vector3.Distance(view.Position, anchor);
        // The block is centred on its anchor: three lines start 1.5 line heights above it.
        float y = -lines * face.LineHeight * 0.5f;
        // A dark rim under the letters keeps them readable over a bright sky or a lit wall.
        var rim = Fogged(TextRim, mesh.Color.A / 255f, distance, fog, additive: false);
        float edge = size * TextRimShare;
        // The four rim copies go in before the letters; with depth writes off, what is drawn later
        // covers what came first.
        foreach (var (dx, dy) in RimOffsets)
            DrawLines(face, text, center + view.Right * (dx * edge) + view.Up * (dy * edge), right, down, y, rim);
        DrawLines(face, text, center, right, down, y, Fogged(mesh.Color, 1f, distance, fog, additive: false));
    }

    /// <summary>The number of lines of the text, and the width of its widest line at the atlas's own size.</summary>
    private static int Measure(FontFace face, string text, out float widest)
    {
        // Text without a line break is one line, and a trailing break counts as a further, empty
        // one.
        int lines = 1;
        float width = 0f;
        widest = 0f;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
                width = 0f;
                continue;
            }
            width += face.Advance(face.GlyphIndex(c));
            widest = MathF.Max(widest, width);
        }
        return lines;
    }

    private static void DrawLines(FontFace face, string text, Vector3 center, Vector3 right, Vector3 down, float y, RlColor color)
    {
        int start = 0;
        // Runs one step past the end so the last line is drawn too: "ab\nc" draws 2 characters
        // from 0 at i = 2, then 1 from 3 at i = 4.
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            DrawTextLine(face, text, start, i - start, center, right, down, y, color);
            y += face.LineHeight;
            start = i + 1;
        }
    }

    private static void DrawTextLine(FontFace face, string text, int start, int length, Vector3 center, Vector3 right,
        Vector3 down, float y, RlColor color)
    {
        // The width is summed first so that each line is centred by itself.
        float width = 0f;
        for (int i = start; i < start + length; i++) width += face.Advance(face.GlyphIndex(text[i]));
        float x = -width * 0.5f;
        float pad = face.Font.GlyphPadding;
        float tw = face.Font.Texture.Width, th = face.Font.Texture.Height;
        for (int i = start; i < start + length; i++)
        {
            int glyph = face.GlyphIndex(text[i]);
            var rect = face.Rect(glyph);
            var info = face.Glyph(glyph);
            // A space draws no quad but still moves x on.
            if (text[i] != ' ')
            {
                // The quad and its atlas rectangle grow by the same padding on each side, so the
                // glyph keeps its scale: 10 wide with a padding of 4 becomes 18 in both.
                float left = x + info.OffsetX - pad, top = y + info.OffsetY - pad;
                float w = rect.Width + 2f * pad, h = rect.Height + 2f * pad;
                var a = center + right * left + down * top;
                QuadBatch.Quad(a, a + down * h, a + down * h + right * w, a + right * w,
                    (rect.X - pad) / tw, (rect.Y - pad) / th, (rect.X - pad + w) / tw, (rect.Y - pad + h) / th, color);
            }
            x += face.Advance(glyph);
        }
    }

    /// <summary>The colour after fading by <paramref name="alpha"/> and by distance fog.</summary>
    private static RlColor Fogged(MotoBrawl.Engine.Core.Color c, float alpha, float distance, RenderSettings fog, bool additive)
    {
        float f = FogFactor(distance, fog);
        byte a = (byte)(c.A * Math.Clamp(alpha, 0f, 1f));
        // Additive light fades to black instead of the fog colour, which would be added on top of
        // the fog and brighten it. At f = 0.25 a channel of 200 becomes 150.
        if (additive) return new RlColor((byte)(c.R * (1f - f)), (byte)(c.G * (1f - f)), (byte)(c.B * (1f - f)), a);
        var fc = fog.FogColor;
        return new RlColor(Mix(c.R, fc.R, f), Mix(c.G, fc.G, f), Mix(c.B, fc.B, f), a);
    }

    /// <summary>
    /// Zero up to FogStart and one from FogEnd on: with 50 and 150, a distance of 75 gives 0.25.
    /// The floor on the span avoids a division by zero when both are equal.
    /// </summary>
    private static float FogFactor(float distance, RenderSettings fog) =>
        Math.Clamp((distance - fog.FogStart) / Math.Max(fog.FogEnd - fog.FogStart, 0.001f), 0f, 1f);

    /// <summary>
    /// The difference is taken as an int, so it may be negative: from 200 to 100 at 0.25 gives 175.
    /// With t in 0..1 the result stays between the two and fits a byte.
    /// </summary>
    private static byte Mix(byte a, byte b, float t) => (byte)(a + (b - a) * t);
}
