using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Race;

/// <summary>The limp copy of the road rider that a hurdle crash throws on down the road, with the chase camera after it.</summary>
public sealed class RiderRagdoll
{
    private static readonly Vector3 Throw = new(0f, 0f, 85f);
    private static readonly Vector3 Tumble = new(6f, 1.5f, 3f);

    /// <summary>The rider model shown on the bike, hidden when the ragdoll takes its place.</summary>
    public GameObject Biker = null!;
    public GameObject ragdoll = null!;
    public Rigidbody rg_doll_rigid = null!;
    public ChaseCamera maincam = null!;
    /// <summary>The ragdoll has been thrown this run.</summary>
    public bool isragdollOn;

    public void HideRider() => Biker.SetActive(false);

    public void Hide() => ragdoll.SetActive(false);

    /// <summary>Dresses the ragdoll in the rider's outfit, shows it if asked, and throws it with the camera following.</summary>
    public void ThrowOff(string riderMesh, string outfit, bool shown)
    {
        isragdollOn = true;
        var renderer = ragdoll.Transform.Find(riderMesh)?.GameObject.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material.MainTexture = Resources.Load(outfit) as Texture;
        if (shown) ragdoll.SetActive(true);
        ragdoll.Transform.SetParent(null);
        maincam.target = rg_doll_rigid.GameObject;
        rg_doll_rigid.Velocity = Throw;
        rg_doll_rigid.AddForce(Throw);
        // A limp body tumbles as it goes.
        rg_doll_rigid.AngularVelocity = Tumble;
    }
}
