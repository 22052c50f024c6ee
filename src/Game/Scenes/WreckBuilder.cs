using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets.Traffic;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>The wreck templates of the five cars and the explosion a shot car goes up in.</summary>
public static class WreckBuilder
{
    public static CarWrecks Build(SceneKit kit) => new(
        Wreck(kit, "whiteWreck", CarKind.WhiteSaloon),
        Wreck(kit, "blueWreck", CarKind.BlueEstate),
        Wreck(kit, "greyWreck", CarKind.GreyHatchback),
        Wreck(kit, "blackWreck", CarKind.BlackSaloon),
        Wreck(kit, "maroonWreck", CarKind.MaroonPickup),
        Blast(kit));

    private static GameObject Wreck(SceneKit kit, string name, CarKind kind)
    {
        var wreck = kit.Template(name);
        wreck.AddComponent<GroundedWreck>();
        var model = CarModels.BuildWreck(kind);
        kit.Attach(model, wreck.Transform);
        var fire = model.Transform.Find(CarModels.FireChild) ?? model.Transform;
        Smoke(kit, fire, "smoke", new Color(70, 70, 74, 170), new Color(150, 150, 150, 0), rate: 18f, additive: false);
        Smoke(kit, fire, "flames", new Color(255, 190, 80), new Color(255, 70, 20, 0), rate: 35f, additive: true);
        return wreck;
    }

    private static void Smoke(SceneKit kit, Transform at, string name, Color start, Color end, float rate, bool additive)
    {
        var particles = kit.Object(name, at).AddComponent<ParticleSystem>();
        particles.Rate = rate;
        particles.Lifetime = additive ? 0.6f : 2.4f;
        particles.Speed = additive ? 1.6f : 1.2f;
        particles.Spread = 0.35f;
        particles.StartSize = additive ? 0.7f : 0.9f;
        particles.EndSize = additive ? 0.15f : 2.4f;
        particles.StartColor = start;
        particles.EndColor = end;
        particles.Additive = additive;
        particles.Capacity = 96;
    }

    private static GameObject Blast(SceneKit kit)
    {
        var blast = kit.Template("explosion");
        blast.AddComponent<Explosion>();
        var fire = kit.Object("fireball", blast.Transform, new Vector3(0f, 0.8f, 0f)).AddComponent<ParticleSystem>();
        fire.Capacity = 80;
        fire.Lifetime = 0.9f;
        fire.Speed = 7f;
        fire.StartSize = 1.6f;
        fire.EndSize = 0.3f;
        fire.StartColor = new Color(255, 230, 140);
        fire.EndColor = new Color(230, 60, 10, 0);
        fire.Additive = true;
        var smoke = kit.Object("blastSmoke", blast.Transform, new Vector3(0f, 1f, 0f)).AddComponent<ParticleSystem>();
        smoke.Capacity = 60;
        smoke.Lifetime = 2.5f;
        smoke.Speed = 2.5f;
        smoke.StartSize = 1.2f;
        smoke.EndSize = 3.5f;
        smoke.StartColor = new Color(60, 58, 56, 200);
        smoke.EndColor = new Color(120, 120, 120, 0);
        return blast;
    }
}
