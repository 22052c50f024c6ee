using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Game.Race;

/// <summary>The road rider's gun: the pistols it shows, its muzzle and aim, the traffic it picks, and the wreck each car type leaves.</summary>
public sealed class RoadGun
{
    private static readonly Vector3 AimLift = new(0f, 1.2f, 0f);

    /// <summary>The gun models; a bike with one gun has it in both.</summary>
    public GameObject pistol = null!, pistol2 = null!;
    public GameObject bullet_point = null!, target_rotation = null!;
    public GameObject damageCar = null!, bluedamageCar = null!, greydamageCar = null!, blackdamageCar = null!, margaladamageCar = null!;
    public GameObject explosionEffect = null!;
    public GameObject? target_obj;

    private readonly List<GameObject> _hurdles = new();
    private (string Name, GameObject Wreck, Vector3 Lift)[]? _wrecks;

    /// <summary>Each car type by its name, the wreck it leaves and how far above the hit it explodes.</summary>
    public (string Name, GameObject Wreck, Vector3 Lift)[] Wrecks => _wrecks ??=
    [
        ("whictecar(Clone)", damageCar, new Vector3(0f, 0.5f, 0f)),
        ("CarParent(Clone)", bluedamageCar, Vector3.Zero),
        ("greyCar(Clone)", greydamageCar, Vector3.Zero),
        ("blackParent(Clone)", blackdamageCar, Vector3.Zero),
        ("car5parent(Clone)", margaladamageCar, Vector3.Zero),
    ];

    /// <summary>Puts the gun away, and the second one on the bikes that carry two.</summary>
    public void Holster(bool second)
    {
        pistol.SetActive(false);
        if (second) pistol2.SetActive(false);
    }

    /// <summary>Turns the gun toward the nearest traffic ahead of the rider; null when there is none.</summary>
    public GameObject? Aim(Vector3 rider)
    {
        target_obj = Target(rider);
        if (target_obj != null) target_rotation.Transform.LookAt(target_obj.Transform.Position + AimLift);
        return target_obj;
    }

    /// <summary>A shot at the target: what it hits, when the target is within the gun's reach.</summary>
    public bool Hits(GameObject target, float range, out RaycastHit hit)
    {
        var aim = target.Transform.Position;
        var muzzle = bullet_point.Transform.Position;
        hit = default;
        return Vector3.Distance(aim, muzzle) < range
            && Physics.Raycast(muzzle, Vectors.Normalized(aim - muzzle), out hit, range, triggers: TriggerHits.PassThrough);
    }

    /// <summary>The nearest traffic object ahead of the rider, or null.</summary>
    private GameObject? Target(Vector3 rider)
    {
        _hurdles.Clear();
        GameObject.FindGameObjectsWithTag(RaceNames.HurdleTag, _hurdles);
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var hurdle in _hurdles)
        {
            var position = hurdle.Transform.Position;
            if (position.Z <= rider.Z) continue;
            float d = Vector3.DistanceSquared(position, rider);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = hurdle;
        }
        return best;
    }
}
