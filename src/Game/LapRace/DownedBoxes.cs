using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// A lap rider's boxes while it lies on the road: its back box spreads over the fallen bike and, where the
/// contacts do not lock the body, its own box moves aside; back up, both are as they were.
/// </summary>
public static class DownedBoxes
{
    public static void SpreadBack(Transform player, bool contactLocks)
    {
        var back = BackBox(player);
        if (back == null) return;
        back.Center = contactLocks ? back.Center with { X = -0.2f } : new Vector3(-0.94f, -0.32f, back.Center.Z);
        back.Size = back.Size with { X = contactLocks ? 0.76f : 1.69f };
    }

    public static void GatherBack(Transform player)
    {
        var back = BackBox(player);
        if (back == null) return;
        back.Center = back.Center with { X = 0.16f };
        back.Size = back.Size with { X = 0.29f };
    }

    public static void ShiftOwn(BoxCollider? own, bool contactLocks, bool down)
    {
        if (own != null && !contactLocks) own.Center = own.Center with { X = down ? 0.46f : 0.02f };
    }

    private static BoxCollider? BackBox(Transform player) => player.Find(LapModes.BackPoint)?.GameObject.GetComponent<BoxCollider>();
}
