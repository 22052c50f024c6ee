using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The road of the endless scenes: three recycled pieces, the tunnel template, and the finish-marker
/// template. A piece sits at (159, -0.36, z) turned 90° and covers the 1240 units of road after z, so the
/// newest piece always reaches well past the next marker; its art, built along +z, is turned back inside it.
/// </summary>
public static class RoadBuilder
{
    /// <summary>Where the three scene pieces start: one parked behind, one ahead of the start, one under it.</summary>
    private static readonly float[] PieceStarts =
    [
        trackEndless.FirstEndPoint - 2 * trackEndless.Spacing,
        trackEndless.FirstEndPoint,
        trackEndless.FirstEndPoint - trackEndless.Spacing,
    ];

    private static readonly Vector3 ArtOffset = new(0f, -trackEndless.PieceY, -trackEndless.PieceX);
    private static readonly Vector3 ArtTurn = new(0f, -90f, 0f);
    private const float GroundDepth = 2f;
    private const float GroundWidth = 40f;
    private const float StartX = 2.9f;

    /// <summary>
    /// The trigger ends a few units before the gantry, so the rider leaves it before the distance check sees
    /// the marker passed, and is deep enough that a boosted rider at a high frame rate (up to about 12 units
    /// between physics steps) is inside it on at least one step.
    /// </summary>
    private static readonly Vector3 TriggerCenter = new(12.5f, 3f, 0f);
    private static readonly Vector3 TriggerSize = new(20f, 8f, 16f);

    public static void Build(SceneKit kit, trackEndless road)
    {
        for (int i = 0; i < PieceStarts.Length; i++)
        {
            var piece = Piece(kit, "RoadPiece" + (i + 1), i, tunnel: false);
            piece.Transform.SetPositionAndRotation(new Vector3(trackEndless.PieceX, trackEndless.PieceY, PieceStarts[i]), trackEndless.Turned);
            road.Track[i] = piece;
        }
        var tunnel = Piece(kit, "TunnelPiece", 3, tunnel: true);
        tunnel.SetActive(false);
        road.Track[4] = tunnel;
        road.TimeFinishLine = Marker(kit);
    }

    private static GameObject Piece(SceneKit kit, string name, int variant, bool tunnel)
    {
        var root = kit.Object(name);
        root.Layer = Layers.Road;
        kit.Attach(RoadPiece.Build(variant, tunnel), root.Transform, ArtOffset, ArtTurn);
        AddGround(root);
        if (tunnel) AddTunnelShell(kit, root);
        return root;
    }

    /// <summary>The bore's walls and vault as solid blockers of the chase camera's line of sight, in the art's own frame.</summary>
    private static void AddTunnelShell(SceneKit kit, GameObject piece)
    {
        var shell = kit.Object("TunnelShell", piece.Transform, ArtOffset, ArtTurn);
        shell.Layer = Layers.CameraBlocker;
        float length = RoadLayout.PieceLength, half = TunnelBuilder.HalfWidth;
        float top = TunnelBuilder.WallHeight + half;
        Blocker(shell, new Vector3(RoadLayout.Centre, top + 2f, length / 2f), new Vector3(2f * half + 2f, 4f, length));
        foreach (float side in (float[])[-1f, 1f])
            Blocker(shell, new Vector3(RoadLayout.Centre + side * (half + 0.5f), top / 2f, length / 2f), new Vector3(1f, top, length));
    }

    private static void Blocker(GameObject shell, Vector3 center, Vector3 size)
    {
        var box = shell.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
    }

    /// <summary>A slab under the asphalt for whatever falls on the road (a thrown rider, a pushed body).</summary>
    private static void AddGround(GameObject piece)
    {
        var ground = piece.AddComponent<BoxCollider>();
        ground.Center = new Vector3(-trackEndless.Spacing / 2f, -trackEndless.PieceY - GroundDepth / 2f, StartX - trackEndless.PieceX);
        ground.Size = new Vector3(trackEndless.Spacing, GroundDepth, GroundWidth);
    }

    private static GameObject Marker(SceneKit kit)
    {
        var marker = kit.Template(RaceNames.FinishMarkerTemplate);
        var trigger = marker.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = TriggerCenter;
        trigger.Size = TriggerSize;
        kit.Attach(FinishGantry.Build(), marker.Transform, new Vector3(0f, -trackEndless.MarkerPlace.Y, 0f), ArtTurn);
        return marker;
    }
}
