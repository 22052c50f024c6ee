/*
 * Equips a rider for its crash: Fit adds a CrashImpact to the rider object and fills it with two
 * particle systems parented to the rider and a hidden, greyed copy of its bike. The effects are
 * built up front, so the layout's rider and its bike, with its renderers in place, must exist
 * before Fit runs.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>The crash's sparks, dust and thrown wreck for a rider; the camera's shake is found when the race is assembled.</summary>
public static class CrashKit
{
    private static readonly Color ScrapedTint = new(120, 116, 112, 255);

    public static CrashImpact Fit(SceneKit kit, RiderLayout layout, Vector3 contact)
    {
        var impact = layout.Rider.AddComponent<CrashImpact>();
        impact.contact = contact;
        impact.bike = layout.Bike;
        impact.sparks = Sparks(kit, layout.Rider.Transform);
        impact.dust = Dust(kit, layout.Rider.Transform);
        impact.wreck = Wreck(kit, layout);
        return impact;
    }

    private static ParticleSystem Sparks(SceneKit kit, Transform rider)
    {
        var sparks = kit.Object("crashSparks", rider).AddComponent<ParticleSystem>();
        // The capacity comes from the count CrashImpact declares, so the two stay equal when that
        // number changes.
        sparks.Capacity = CrashImpact.SparkCount;
        sparks.Additive = true;
        sparks.Lifetime = 0.5f;
        sparks.Speed = 8f;
        sparks.Spread = 1.4f;
        sparks.Gravity = 12f;
        sparks.StartSize = 0.28f;
        sparks.EndSize = 0.06f;
        sparks.StartColor = new Color(255, 236, 150, 255);
        // Alpha falls from 255 to 0 over the half-second lifetime, so a spark fades out instead of
        // vanishing at full brightness.
        sparks.EndColor = new Color(255, 110, 20, 0);
        return sparks;
    }

    private static ParticleSystem Dust(SceneKit kit, Transform rider)
    {
        var dust = kit.Object("crashDust", rider).AddComponent<ParticleSystem>();
        dust.Capacity = CrashImpact.DustCount;
        dust.Lifetime = 1.3f;
        dust.Speed = 1.6f;
        dust.Spread = 2f;
        // The sign is opposite to the sparks' gravity of 12, so the dust drifts the other way,
        // slowly, while it swells from 0.7 to 2.6.
        dust.Gravity = -0.4f;
        dust.StartSize = 0.7f;
        dust.EndSize = 2.6f;
        dust.StartColor = new Color(196, 178, 148, 190);
        dust.EndColor = new Color(210, 196, 170, 0);
        return dust;
    }

    /// <summary>A copy of the bike, greyed as if scraped down the road, waiting hidden until the crash throws it.</summary>
    private static TumblingWreck Wreck(SceneKit kit, RiderLayout layout)
    {
        // The copy is taken now, so parts added to the bike after this call are missing from the
        // wreck.
        var copy = GameObject.Instantiate(layout.Bike);
        copy.Name = "bikeWreck";
        var renderers = new List<MeshRenderer>();
        copy.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            // Each renderer gets a material of its own before tinting; without this the grey could
            // also show on whatever else uses the same material.
            renderer.Material = renderer.Material.Copy();
            // Moves each channel 45% of the way to the tint: a red of 255 becomes 255 - 0.45 ×
            // (255 - 120), about 194.
            renderer.Material.Color = Color.Lerp(renderer.Material.Color, ScrapedTint, 0.45f);
        }
        var wreck = copy.AddComponent<TumblingWreck>();
        var shadow = copy.AddComponent<BlobShadow>();
        shadow.Width = 1.4f;
        shadow.Length = 2.6f;
        copy.SetActive(false);
        return wreck;
    }
}
