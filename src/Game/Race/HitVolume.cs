using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Game.Race;

/// <summary>A blow's hit volume gets a body and its collider only for the length of the blow.</summary>
public static class HitVolume
{
    public static void Arm(GameObject volume)
    {
        if (volume.GetComponent<Rigidbody>() == null)
        {
            var body = volume.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
        }
        var collider = volume.GetComponent<Collider>();
        if (collider != null) collider.Enabled = true;
    }

    public static void Disarm(GameObject volume)
    {
        var collider = volume.GetComponent<Collider>();
        if (collider != null) collider.Enabled = false;
        var body = volume.GetComponent<Rigidbody>();
        if (body != null) GameObject.Destroy(body);
    }
}
