using System.Numerics;
using Raylib_cs;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>One mesh chunk as the 3D view drew it, in the library's terms, for the benchmark to draw again bare.</summary>
public readonly record struct RecordedDraw(Mesh Mesh, Texture2D? Texture, Matrix4x4 Transform, MotoBrawl.Engine.Core.Color Color,
    bool Unlit, bool Fogged, bool Mirrored);
