using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The field of a lap race: five rivals on the grid, each in its own lane, paint and outfit, with the
/// thinning of the field by level and the player's place counter.
/// </summary>
public static class LapRivalBuilder
{
    /// <summary>
    /// Lane, grid z, pace and crowding gap of bike1 … bike5; bike1, the one every level keeps, is the slowest,
    /// and the gaps keep the rivals on one side of the player from riding into each other.
    /// </summary>
    private static readonly (float X, float Z, float Pace, float Keep)[] Grid =
    [
        (-1.2f, 8f, 70f, 2f), (6.4f, 4f, 74f, 2f), (0.6f, -4f, 86f, 3.4f), (5.2f, -8f, 78f, 3.4f), (-1.6f, 12f, 90f, 4.8f),
    ];

    public static void Build(SceneKit kit, LapRiderRig rig, bool heavy)
    {
        var bikes = new GameObject[Grid.Length];
        for (int i = 0; i < Grid.Length; i++) bikes[i] = Rival(kit, i, heavy);
        var thinning = kit.Object("ObjectController").AddComponent<ObjectController>();
        (thinning.bike1, thinning.bike2, thinning.bike3, thinning.bike4, thinning.bike5) = (bikes[0], bikes[1], bikes[2], bikes[3], bikes[4]);
        var place = rig.Rider.AddComponent<Common>();
        (place.bike1, place.bike2, place.bike3, place.bike4, place.bike5) = (bikes[0], bikes[1], bikes[2], bikes[3], bikes[4]);
        place.playerBike = rig.Rider;
        foreach (var bike in bikes) FloatPlace(kit, bike, bikes, rig.Rider, heavy);
    }

    /// <summary>The rival's place in white above its head.</summary>
    private static void FloatPlace(SceneKit kit, GameObject rival, GameObject[] bikes, GameObject player, bool heavy)
    {
        // The heavy bike's text turns are those of a rider laid on its side; the holder stands them up.
        var holder = kit.Object("placeHolder", rival.Transform, new Vector3(0f, 2.7f, 0f), heavy ? new Vector3(90f, 0f, 0f) : Vector3.Zero);
        var text = kit.Object("positionNo", holder.Transform).AddComponent<TextMesh>();
        text.CharacterSize = 0.7f;
        text.Color = new Color(255, 255, 255);
        FloatingPlace place = heavy ? rival.AddComponent<positioningText>() : rival.AddComponent<positionss>();
        place.itself = rival;
        place.positionNo = text;
        (place.bike1, place.bike2, place.bike3, place.bike4) = (bikes[0], bikes[1], bikes[2], bikes[3]);
        place.playerBike = player;
    }

    private static GameObject Rival(SceneKit kit, int index, bool heavy)
    {
        var (x, z, pace, keep) = Grid[index];
        var rival = kit.Object($"bike{index + 1}", null, new Vector3(x, 0.0294692f, z));
        rival.Tag = RaceNames.OpponentTag;
        var body = rival.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = rival.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.8f, 0f);
        box.Size = new Vector3(0.9f, 1.6f, 2.2f);
        LapRival control = heavy ? rival.AddComponent<opponentControl>() : rival.AddComponent<opponentControls>();
        control.pace = pace;
        control.keep = keep;
        control.crashSound = kit.Sound("crash");
        kit.Audio(rival, null);
        var model = heavy
            ? RiderModel.BuildTall(kit.Texture(Skins.HeavyOutfits[(index + 1) % Skins.HeavyOutfits.Length]))
            : RiderModel.BuildHeavy(kit.Texture(Skins.CruiserOutfits[(index + 1) % Skins.CruiserOutfits.Length]));
        var bike = heavy
            ? SportsBikeModel.BuildBike(kit.Texture(Skins.HeavyPaints[(index + 1) % Skins.HeavyPaints.Length]))
            : CruiserModel.BuildBike(kit.Texture(Skins.CruiserPaints[(index + 1) % Skins.CruiserPaints.Length]));
        RiderModel.Mount(model, bike);
        kit.Attach(model, rival.Transform);
        var animation = model.AddComponent<Animation>();
        foreach (var clip in RiderClips.All(heavy ? RiderShape.Tall : RiderShape.Heavy)) animation.AddClip(clip);
        animation["punch"]!.Speed = animation["kick"]!.Speed = 2f;
        control.itself = model;
        return rival;
    }
}
