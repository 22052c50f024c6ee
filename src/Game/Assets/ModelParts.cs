using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>Small helpers the model factories share: joints with their part meshes.</summary>
public static class ModelParts
{
    /// <summary>A child object at a local position (and rotation), without a mesh.</summary>
    public static GameObject Joint(string name, Transform? parent, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var obj = new GameObject(name);
        if (parent != null) obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalRotation = localRotation ?? Quaternion.Identity;
        return obj;
    }

    /// <summary>Gives the object a renderer drawing what the builder holds with the material (nothing when it is empty).</summary>
    public static MeshRenderer? Dress(GameObject obj, MeshBuilder builder, Material material)
    {
        if (builder.VertexCount == 0) return null;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh(obj.Name);
        renderer.Material = material;
        return renderer;
    }

    /// <summary>A curved strip of boxes round an axle along x (fenders, arches): angles from +z toward +y, in degrees.</summary>
    public static void ArcBand(MeshBuilder b, Vector3 center, float radius, float fromDegrees, float toDegrees, int pieces, float width, float thickness, Color color, UvRect uv)
    {
        float step = (toDegrees - fromDegrees) / pieces;
        float chord = 2f * radius * MathF.Sin(MathF.Abs(step) * Mathf.Deg2Rad * 0.5f) * 1.08f;
        for (int i = 0; i < pieces; i++)
        {
            float angle = fromDegrees + step * (i + 0.5f);
            b.Push().Translate(center).Rotate(-angle, 0f, 0f);
            b.AddBox(new Vector3(0f, 0f, radius), new Vector3(width, chord, thickness), color, uv);
            b.Pop();
        }
    }

    /// <summary>The shortest rotation turning one direction onto another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-10f)
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    /// <summary>A box stretched from one point to another (frame spars, swingarms), its height kept as near to up as it goes.</summary>
    public static void Beam(MeshBuilder b, Vector3 from, Vector3 to, float width, float height, Color color, UvRect uv)
    {
        var axis = to - from;
        b.Push().Translate((from + to) / 2f).Rotate(Rotations.LookRotation(axis, Vector3.UnitY));
        b.AddBox(Vector3.Zero, new Vector3(width, height, axis.Length()), color, uv);
        b.Pop();
    }
}
