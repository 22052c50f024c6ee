using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// Accumulates shapes into one vertex list under a transform stack, then hands them out as meshes.
/// Conventions: front faces have the normal (b − a) × (c − a) of their corners a, b, c (clockwise as seen
/// from the front in our +x right, +y up, +z forward world); texture v = 0 is the top of the texture.
/// Every shape is kept whole when the builder splits its output into meshes of at most
/// <see cref="MaxVertices"/> vertices.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>The most vertices one mesh may hold (the renderer indexes with 16 bits).</summary>
    public const int MaxVertices = 65535;

    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();
    // Where each shape's vertices and triangle indices begin, so a split never cuts through a shape.
    private readonly List<(int Vertex, int Index)> _shapeStarts = new();
    private readonly Stack<Matrix4x4> _stack = new();
    private Matrix4x4 _matrix = Matrix4x4.Identity;
    private Matrix4x4 _normalMatrix = Matrix4x4.Identity;
    private bool _mirrored;

    public int VertexCount => _positions.Count;
    public int TriangleCount => _triangles.Count / 3;

    /// <summary>Saves the current transform; <see cref="Pop"/> restores it.</summary>
    public MeshBuilder Push()
    {
        _stack.Push(_matrix);
        return this;
    }

    public MeshBuilder Pop()
    {
        if (_stack.Count == 0) throw new InvalidOperationException("Pop without a matching Push.");
        SetMatrix(_stack.Pop());
        return this;
    }

    /// <summary>Moves the local origin (in the current local axes).</summary>
    public MeshBuilder Translate(Vector3 offset) => Apply(Matrix4x4.CreateTranslation(offset));

    public MeshBuilder Translate(float x, float y, float z) => Translate(new Vector3(x, y, z));

    public MeshBuilder Rotate(Quaternion rotation) => Apply(Matrix4x4.CreateFromQuaternion(rotation));

    /// <summary>Rotates by Euler angles in degrees (z, then x, then y, as transforms do).</summary>
    public MeshBuilder Rotate(float x, float y, float z) => Rotate(Euler.ToQuaternion(x, y, z));

    /// <summary>Scales the local axes; a negative factor mirrors (faces stay outward).</summary>
    public MeshBuilder Scale(Vector3 factors) => Apply(Matrix4x4.CreateScale(factors));

    public MeshBuilder Scale(float factor) => Scale(new Vector3(factor));

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _triangles.Clear();
        _shapeStarts.Clear();
        _stack.Clear();
        SetMatrix(Matrix4x4.Identity);
    }

    /// <summary>One flat triangle; uvs default to the top-left corner of the texture.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector2 uvA = default, Vector2 uvB = default, Vector2 uvC = default)
    {
        BeginShape();
        var n = FaceNormal(a, b, c);
        int i = AddVertex(a, n, uvA, color);
        AddVertex(b, n, uvB, color);
        AddVertex(c, n, uvC, color);
        AddTriangleIndices(i, i + 1, i + 2);
    }

    /// <summary>
    /// A flat quad from its corners in order (clockwise seen from the front): a is the uv rect's bottom-left,
    /// b its top-left, c its top-right, d its bottom-right.
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, UvRect uv)
    {
        BeginShape();
        AddQuadVertices(a, b, c, d, FaceNormal(a, b, c), color, uv);
    }

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color) => AddQuad(a, b, c, d, color, UvRect.Full);

    /// <summary>A flat quad as above with a colour per corner, blended across it (shading, fades).</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color colorA, Color colorB, Color colorC, Color colorD, UvRect uv)
    {
        BeginShape();
        AddQuadVertices(a, b, c, d, FaceNormal(a, b, c), colorA, colorB, colorC, colorD, uv);
    }

    /// <summary>
    /// A rectangle facing <paramref name="normal"/>, its texture upright along <paramref name="up"/>; size is
    /// (width, height) in metres.
    /// </summary>
    public void AddFace(Vector3 center, Vector3 normal, Vector3 up, Vector2 size, Color color, UvRect uv)
    {
        BeginShape();
        AddFaceVertices(center, normal, up, size * 0.5f, color, uv);
    }

    /// <summary>An axis-aligned box; every face shows the whole uv rect, upright (top and bottom faces toward +z).</summary>
    public void AddBox(Vector3 center, Vector3 size, Color color, UvRect uv)
    {
        BeginShape();
        var h = size * 0.5f;
        AddFaceVertices(center + new Vector3(h.X, 0, 0), Vector3.UnitX, Vector3.UnitY, new Vector2(h.Z, h.Y), color, uv);
        AddFaceVertices(center - new Vector3(h.X, 0, 0), -Vector3.UnitX, Vector3.UnitY, new Vector2(h.Z, h.Y), color, uv);
        AddFaceVertices(center + new Vector3(0, h.Y, 0), Vector3.UnitY, Vector3.UnitZ, new Vector2(h.X, h.Z), color, uv);
        AddFaceVertices(center - new Vector3(0, h.Y, 0), -Vector3.UnitY, Vector3.UnitZ, new Vector2(h.X, h.Z), color, uv);
        AddFaceVertices(center + new Vector3(0, 0, h.Z), Vector3.UnitZ, Vector3.UnitY, new Vector2(h.X, h.Y), color, uv);
        AddFaceVertices(center - new Vector3(0, 0, h.Z), -Vector3.UnitZ, Vector3.UnitY, new Vector2(h.X, h.Y), color, uv);
    }

    public void AddBox(Vector3 center, Vector3 size, Color color) => AddBox(center, size, color, UvRect.Full);

    /// <summary>A horizontal rectangle facing +y, its uv rect repeated <paramref name="tiling"/> times, split into segments.</summary>
    public void AddPlane(Vector3 center, Vector2 size, Color color, Vector2 tiling, int segmentsX = 1, int segmentsZ = 1)
    {
        segmentsX = Math.Max(1, segmentsX);
        segmentsZ = Math.Max(1, segmentsZ);
        BeginShape();
        int first = _positions.Count;
        var origin = center - new Vector3(size.X, 0f, size.Y) * 0.5f;
        for (int iz = 0; iz <= segmentsZ; iz++)
        {
            for (int ix = 0; ix <= segmentsX; ix++)
            {
                float fx = ix / (float)segmentsX, fz = iz / (float)segmentsZ;
                var p = origin + new Vector3(fx * size.X, 0f, fz * size.Y);
                AddVertex(p, Vector3.UnitY, new Vector2(fx * tiling.X, (1f - fz) * tiling.Y), color);
            }
        }
        AddGridTriangles(first, segmentsZ, segmentsX);
    }

    public void AddPlane(Vector3 center, Vector2 size, Color color) => AddPlane(center, size, color, Vector2.One);

    /// <summary>A round tube from <paramref name="baseCenter"/> along <paramref name="axis"/>, optionally capped.</summary>
    public void AddCylinder(Vector3 baseCenter, Vector3 axis, float radius, float length, int segments, Color color, bool caps = true) =>
        AddCone(baseCenter, axis, radius, radius, length, segments, color, caps, UvRect.Full);

    public void AddCylinder(Vector3 baseCenter, Vector3 axis, float radius, float length, int segments, Color color, bool caps, UvRect uv) =>
        AddCone(baseCenter, axis, radius, radius, length, segments, color, caps, uv);

    /// <summary>A round rod from one point to another.</summary>
    public void AddTube(Vector3 from, Vector3 to, float radius, int segments, Color color, bool caps = true)
    {
        var axis = to - from;
        float length = axis.Length();
        if (length < 1e-6f) return;
        AddCone(from, axis, radius, radius, length, segments, color, caps, UvRect.Full);
    }

    /// <summary>
    /// A cone or truncated cone from <paramref name="baseCenter"/> along <paramref name="axis"/>: radius
    /// <paramref name="baseRadius"/> at the base, <paramref name="topRadius"/> (may be 0) at the far end.
    /// The uv rect wraps round the side (u) from the top (v = 0) down to the base.
    /// </summary>
    public void AddCone(Vector3 baseCenter, Vector3 axis, float baseRadius, float topRadius, float length, int segments, Color color, bool caps = true) =>
        AddCone(baseCenter, axis, baseRadius, topRadius, length, segments, color, caps, UvRect.Full);

    public void AddCone(Vector3 baseCenter, Vector3 axis, float baseRadius, float topRadius, float length, int segments, Color color, bool caps, UvRect uv)
    {
        segments = Math.Max(3, segments);
        var dir = Vector3.Normalize(axis);
        var (t, b) = Basis(dir);
        var top = baseCenter + dir * length;
        BeginShape();
        int first = _positions.Count;
        for (int i = 0; i <= segments; i++)
        {
            float f = i / (float)segments;
            var radial = Radial(t, b, f);
            var n = Vector3.Normalize(radial * length + dir * (baseRadius - topRadius));
            AddVertex(baseCenter + radial * baseRadius, n, uv.At(f, 1f), color);
            AddVertex(top + radial * topRadius, n, uv.At(f, 0f), color);
        }
        AddGridTriangles(first, segments, 1);
        if (!caps) return;
        if (baseRadius > 0f) AddDisc(baseCenter, -dir, t, b, baseRadius, segments, color, uv);
        if (topRadius > 0f) AddDisc(top, dir, t, b, topRadius, segments, color, uv);
    }

    /// <summary>A sphere (or, with unequal radii, an ellipsoid): u wraps round the y axis, v runs from the top pole.</summary>
    public void AddSphere(Vector3 center, Vector3 radii, int rings, int segments, Color color, UvRect uv) =>
        AddDome(center, radii, MathF.PI, rings, segments, color, uv);

    /// <summary>
    /// The top of a sphere down to <paramref name="polarEnd"/> radians from its top pole, open below: for
    /// rounded things sunk in the ground or set on a trunk, whose underside never shows.
    /// </summary>
    public void AddDome(Vector3 center, Vector3 radii, float polarEnd, int rings, int segments, Color color, UvRect uv)
    {
        rings = Math.Max(polarEnd < MathF.PI ? 1 : 2, rings);
        segments = Math.Max(3, segments);
        BeginShape();
        int first = _positions.Count;
        for (int i = 0; i <= rings; i++)
        {
            float polar = polarEnd * i / rings;
            for (int j = 0; j <= segments; j++)
            {
                float azimuth = 2f * MathF.PI * j / segments;
                var unit = new Vector3(MathF.Sin(polar) * MathF.Sin(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(azimuth));
                var n = Vector3.Normalize(unit / radii);
                AddVertex(center + unit * radii, n, uv.At(j / (float)segments, i / (float)rings), color);
            }
        }
        AddGridTriangles(first, rings, segments);
    }

    public void AddSphere(Vector3 center, float radius, int rings, int segments, Color color) =>
        AddSphere(center, new Vector3(radius), rings, segments, color, UvRect.Full);

    public void AddSphere(Vector3 center, Vector3 radii, int rings, int segments, Color color) =>
        AddSphere(center, radii, rings, segments, color, UvRect.Full);

    /// <summary>A ring tube round <paramref name="axis"/> (a tyre lies with its axis along the axle).</summary>
    public void AddTorus(Vector3 center, Vector3 axis, float majorRadius, float minorRadius, int majorSegments, int minorSegments, Color color) =>
        AddTorus(center, axis, majorRadius, minorRadius, majorSegments, minorSegments, color, UvRect.Full);

    /// <summary>The uv rect runs round the ring (u) and round the tube (v).</summary>
    public void AddTorus(Vector3 center, Vector3 axis, float majorRadius, float minorRadius, int majorSegments, int minorSegments, Color color, UvRect uv)
    {
        majorSegments = Math.Max(3, majorSegments);
        minorSegments = Math.Max(3, minorSegments);
        var dir = Vector3.Normalize(axis);
        var (t, b) = Basis(dir);
        BeginShape();
        int first = _positions.Count;
        for (int i = 0; i <= majorSegments; i++)
        {
            var radial = Radial(t, b, i / (float)majorSegments);
            for (int j = 0; j <= minorSegments; j++)
            {
                float a = 2f * MathF.PI * j / minorSegments;
                var n = radial * MathF.Cos(a) + dir * MathF.Sin(a);
                AddVertex(center + radial * majorRadius + n * minorRadius, n, uv.At(i / (float)majorSegments, j / (float)minorSegments), color);
            }
        }
        AddGridTriangles(first, majorSegments, minorSegments);
    }

    /// <summary>
    /// Re-maps the texture of every vertex from <paramref name="fromVertex"/> on (take <see cref="VertexCount"/>
    /// before adding the shapes) by projection: a vertex at <paramref name="origin"/> gets the uv rect's top-left,
    /// one at origin + <paramref name="across"/> its right edge, one at origin + <paramref name="down"/> its bottom
    /// edge, all in the current local space like the shapes. Lays one side-view design over a tank or a jacket,
    /// whatever shapes make it up.
    /// </summary>
    public void ProjectUvs(int fromVertex, UvRect uv, Vector3 origin, Vector3 across, Vector3 down)
    {
        origin = Vector3.Transform(origin, _matrix);
        across = Vector3.TransformNormal(across, _matrix);
        down = Vector3.TransformNormal(down, _matrix);
        var u = across / MathF.Max(across.LengthSquared(), 1e-12f);
        var v = down / MathF.Max(down.LengthSquared(), 1e-12f);
        for (int i = Math.Max(0, fromVertex); i < _positions.Count; i++)
        {
            var d = _positions[i] - origin;
            _uvs[i] = uv.At(Mathf.Clamp01(Vector3.Dot(d, u)), Mathf.Clamp01(Vector3.Dot(d, v)));
        }
    }

    /// <summary>Gives every vertex from <paramref name="fromVertex"/> on one texture coordinate (a flat, single-colour part).</summary>
    public void SetUvs(int fromVertex, Vector2 uv)
    {
        for (int i = Math.Max(0, fromVertex); i < _positions.Count; i++) _uvs[i] = uv;
    }

    /// <summary>Everything added so far as one mesh; fails when it holds more than <see cref="MaxVertices"/> vertices.</summary>
    public Mesh ToMesh(string name)
    {
        if (VertexCount > MaxVertices)
            throw new InvalidOperationException($"Mesh '{name}' has {VertexCount} vertices (most {MaxVertices}); use ToMeshes.");
        return Slice(name, 0, _positions.Count, 0, _triangles.Count);
    }

    /// <summary>
    /// Everything added so far as meshes of at most <paramref name="maxVertices"/> vertices each, cut between
    /// shapes in the order they were added (one mesh named <paramref name="name"/>, more named name#1, name#2...).
    /// </summary>
    public List<Mesh> ToMeshes(string name, int maxVertices = MaxVertices)
    {
        maxVertices = Math.Clamp(maxVertices, 3, MaxVertices);
        var meshes = new List<Mesh>();
        for (int start = 0; start < _shapeStarts.Count;)
        {
            if (ShapeVertexCount(start) > maxVertices)
                throw new InvalidOperationException($"One shape of '{name}' alone has more than {maxVertices} vertices.");
            int end = start + 1;
            while (end < _shapeStarts.Count && VertexEnd(end + 1) - _shapeStarts[start].Vertex <= maxVertices) end++;
            var (v0, i0) = _shapeStarts[start];
            string part = meshes.Count == 0 ? name : $"{name}#{meshes.Count}";
            meshes.Add(Slice(part, v0, VertexEnd(end), i0, IndexEnd(end)));
            start = end;
        }
        return meshes;
    }

    private int VertexEnd(int shape) => shape < _shapeStarts.Count ? _shapeStarts[shape].Vertex : _positions.Count;
    private int IndexEnd(int shape) => shape < _shapeStarts.Count ? _shapeStarts[shape].Index : _triangles.Count;
    private int ShapeVertexCount(int shape) => VertexEnd(shape + 1) - _shapeStarts[shape].Vertex;

    private Mesh Slice(string name, int v0, int v1, int i0, int i1)
    {
        int count = v1 - v0;
        var triangles = new int[i1 - i0];
        for (int i = 0; i < triangles.Length; i++) triangles[i] = _triangles[i0 + i] - v0;
        return new Mesh(name,
            _positions.GetRange(v0, count).ToArray(),
            _normals.GetRange(v0, count).ToArray(),
            _uvs.GetRange(v0, count).ToArray(),
            _colors.GetRange(v0, count).ToArray(),
            triangles);
    }

    private MeshBuilder Apply(Matrix4x4 local)
    {
        SetMatrix(local * _matrix);
        return this;
    }

    private void SetMatrix(Matrix4x4 matrix)
    {
        _matrix = matrix;
        _mirrored = matrix.GetDeterminant() < 0f;
        _normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
    }

    private void BeginShape() => _shapeStarts.Add((_positions.Count, _triangles.Count));

    private int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _positions.Add(Vector3.Transform(position, _matrix));
        var n = Vector3.TransformNormal(normal, _normalMatrix);
        _normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
        _uvs.Add(uv);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    private void AddTriangleIndices(int a, int b, int c)
    {
        _triangles.Add(a);
        if (_mirrored)
        {
            _triangles.Add(c);
            _triangles.Add(b);
        }
        else
        {
            _triangles.Add(b);
            _triangles.Add(c);
        }
    }

    private void AddQuadVertices(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color, UvRect uv) =>
        AddQuadVertices(a, b, c, d, normal, color, color, color, color, uv);

    private void AddQuadVertices(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color ca, Color cb, Color cc, Color cd, UvRect uv)
    {
        int i = AddVertex(a, normal, uv.At(0f, 1f), ca);
        AddVertex(b, normal, uv.At(0f, 0f), cb);
        AddVertex(c, normal, uv.At(1f, 0f), cc);
        AddVertex(d, normal, uv.At(1f, 1f), cd);
        AddTriangleIndices(i, i + 1, i + 2);
        AddTriangleIndices(i, i + 2, i + 3);
    }

    private void AddFaceVertices(Vector3 center, Vector3 normal, Vector3 up, Vector2 half, Color color, UvRect uv)
    {
        var right = Vector3.Cross(normal, up) * half.X;
        var v = up * half.Y;
        AddQuadVertices(center - right - v, center - right + v, center + right + v, center + right - v, normal, color, uv);
    }

    private void AddDisc(Vector3 center, Vector3 normal, Vector3 t, Vector3 b, float radius, int segments, Color color, UvRect uv)
    {
        int hub = AddVertex(center, normal, uv.At(0.5f, 0.5f), color);
        for (int i = 0; i <= segments; i++)
        {
            float a = 2f * MathF.PI * i / segments;
            var radial = t * MathF.Cos(a) + b * MathF.Sin(a);
            AddVertex(center + radial * radius, normal, uv.At(0.5f + 0.5f * MathF.Cos(a), 0.5f - 0.5f * MathF.Sin(a)), color);
        }
        bool facesAxis = Vector3.Dot(normal, Vector3.Cross(t, b)) > 0f;
        for (int i = 0; i < segments; i++)
        {
            int p = hub + 1 + i;
            if (facesAxis) AddTriangleIndices(hub, p, p + 1);
            else AddTriangleIndices(hub, p + 1, p);
        }
    }

    // Quads between consecutive rows of (columns + 1) vertices each; the shapes above lay out their rows so
    // that this winding faces outward (the tests check every shape).
    private void AddGridTriangles(int first, int rows, int columns)
    {
        int stride = columns + 1;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int i = first + r * stride + c;
                AddTriangleIndices(i, i + stride + 1, i + 1);
                AddTriangleIndices(i, i + stride, i + stride + 1);
            }
        }
    }

    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    private static (Vector3 T, Vector3 B) Basis(Vector3 axis)
    {
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var t = Vector3.Normalize(Vector3.Cross(helper, axis));
        return (t, Vector3.Cross(axis, t));
    }

    private static Vector3 Radial(Vector3 t, Vector3 b, float fraction)
    {
        float a = 2f * MathF.PI * fraction;
        return t * MathF.Cos(a) + b * MathF.Sin(a);
    }
}
