/*
 * Builds the templates for what a shot car leaves behind: a burning wreck for each car kind and
 * one explosion. Build calls Wreck once per kind and Blast once, then hands the results over
 * together in a CarWrecks. Wreck hangs a car model under a template root and has Smoke add two
 * fire emitters to it, while Blast turns the rows of BlastLayers into child particle systems. The
 * class keeps no changing state, so each call makes a fresh set through the given kit.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets.Traffic;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Weapons;

namespace MotoBrawl.Game.Scenes;

/// <summary>The wreck templates of the five cars and the explosion a shot car goes up in.</summary>
public static class WreckBuilder
{
    /// <summary>
    /// The wrecks are matched by position and share one type, so swapping two would still compile
    /// but give a car another car's wreck.
    /// </summary>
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
        TrafficBuilder.GrowFarOff(model);
        // A model without the named fire child burns from its own origin instead.
        var fire = model.Transform.Find(CarModels.FireChild) ?? model.Transform;
        Smoke(kit, fire, "smoke", new Color(70, 70, 74, 170), new Color(150, 150, 150, 0), rate: 18f, additive: false);
        Smoke(kit, fire, "flames", new Color(255, 190, 80), new Color(255, 70, 20, 0), rate: 35f, additive: true);
        return wreck;
    }

    /// <summary>
    /// The additive flag picks the whole look: flames live briefly and shrink from 0.7 to 0.15,
    /// smoke lingers and swells from 0.9 to 2.4.
    /// </summary>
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
        // Rate times lifetime gives about 43 live smoke particles (18 × 2.4) and 21 flames (35 ×
        // 0.6), both within this limit.
        particles.Capacity = 96;
    }

    // The blast in layers: a short bright core inside a slower orange rim, black smoke rising from it, and
    // dark debris thrown up and falling back; the wreck left behind keeps burning with its own small fire.
    private static readonly (string Name, float Height, int Capacity, ParticleLook Look)[] BlastLayers =
    [
        ("fireCore", 0.9f, 14, new(0.35f, 4f, 0.8f, 1.3f, 2.2f, new Color(255, 246, 200, 200), new Color(255, 170, 60, 0), -1f, Additive: true)),
        ("fireRim", 0.9f, 24, new(0.8f, 5f, 1f, 1.4f, 2.8f, new Color(255, 130, 30, 230), new Color(140, 30, 10, 0), -1.5f, Additive: false)),
        ("blastSmoke", 1.4f, 30, new(2.6f, 2.2f, 0.7f, 1.4f, 4.2f, new Color(22, 20, 19, 230), new Color(70, 68, 66, 0), -1.2f, Additive: false)),
        ("debris", 0.8f, 12, new(1.3f, 9f, 0.9f, 0.22f, 0.18f, new Color(30, 26, 24), new Color(30, 26, 24, 120), 12f, Additive: false)),
    ];

    private static GameObject Blast(SceneKit kit)
    {
        var blast = kit.Template("explosion");
        blast.AddComponent<Explosion>();
        foreach (var (name, height, capacity, look) in BlastLayers)
        {
            // Each layer gets its own child object because its height differs, 0.8 for debris up
            // to 1.4 for smoke.
            var layer = kit.Object(name, blast.Transform, new Vector3(0f, height, 0f)).AddComponent<ParticleSystem>();
            layer.Capacity = capacity;
            look.ApplyTo(layer);
        }
        return blast;
    }
}
