using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The heavy sports bike and its tall rider. The carrier is laid along the road on its side, as the heavy
/// bike's movers expect: its −x runs down the road (+z), its +y across to the left (−x) and its z up. The
/// rider object "Player" sits on it turned 90° about that z, so its own x is the travel axis the lean turns
/// about and its local z angle is the heading the chase camera reads; it is scaled 1.5, the size its
/// mirroring rules know, and the model frame inside faces down the road at its natural size.
/// </summary>
public static class HeavyRiderBuilder
{
    public static readonly float StartZ = -RiderTuning.HeavyBike.StartOffset;
    public const float StartX = 2.9f;
    private const float RideHeight = RiderMeasures.RideHeight;
    public static readonly Vector3 CarrierTurn = new(270f, 90f, 0f);
    private const float RiderHeading = 90f;
    private const float Scale = EdgePull.MirroredScale;

    public static RiderRig Build(SceneKit kit)
    {
        var carrier = kit.Object("PlayerCarrier", null, new Vector3(StartX, RideHeight, StartZ), CarrierTurn);
        var rider = kit.Object(RaceNames.HeavyRider, carrier.Transform, Vector3.Zero, new Vector3(0f, 0f, RiderHeading));
        rider.Tag = RaceNames.PlayerTag;
        rider.Layer = Layers.Rider;
        rider.Transform.LocalScale = new Vector3(Scale);
        var rig = kit.Object("model", rider.Transform);
        rig.Transform.Rotation = Quaternion.Identity;
        rig.Transform.LocalScale = new Vector3(1f / Scale);
        rider.Transform.LocalEulerAngles = new Vector3(limitation.Upright, 0f, RiderHeading);
        var biker = RiderModel.BuildTall(kit.Texture(Skins.HeavyOutfits[0]));
        kit.Attach(biker, rig.Transform);
        var bike = SportsBikeModel.BuildBike(kit.Texture(Skins.HeavyPaints[0]));
        RiderModel.Mount(biker, bike);

        var layout = new RiderLayout(rider, rig, RiderShape.Tall, biker, bike, new Vector3(-0.2f, 0.56f, -0.9f));
        // The box in the rider's own frame: x across (its rest centre the knock-down shifts), y along, z up.
        var control = RiderEquipment.Fit<endlessTallguyControl>(kit, layout,
            new Vector3(RiderTuning.HeavyBike.DownColliderX!.Value.Up, 0f, 0.55f), new Vector3(0.6f, 1.5f, 1.1f));
        control.kick = RiderEquipment.Clip(rider.GetComponent<Animation>()!, "kick");
        control.foot = Foot(kit, bike);
        rider.AddComponent<limitation>();

        var translate = carrier.AddComponent<translate>();
        translate.childplayer = rider;
        translate.wheelFL = WheelHub.Mount(kit, bike.Transform.Find(CruiserModel.FrontWheelName), WheelHub.SpunAboutZ);
        translate.wheelRL = WheelHub.Mount(kit, bike.Transform.Find(CruiserModel.RearWheelName), WheelHub.SpunAboutZ);
        return new RiderRig(carrier, rider, control);
    }

    /// <summary>Heel plates behind the rear-set pegs, shown once the bike is under way.</summary>
    private static GameObject Foot(SceneKit kit, GameObject bike)
    {
        var foot = kit.Object("foot", bike.Transform);
        var b = new MeshBuilder();
        foreach (float s in (float[])[-1f, 1f])
            b.AddBox(SportsBikeModel.LeftPeg with { X = s * (SportsBikeModel.LeftPeg.X - 0.03f) } + new Vector3(0f, 0.1f, -0.06f), new Vector3(0.02f, 0.16f, 0.12f), new Color(58, 60, 66));
        var renderer = foot.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh("foot");
        renderer.Material = new Material("foot", Color.White);
        return foot;
    }
}
