using System.Numerics;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The cruiser rider: the carrier that moves it forward, the rider object with its equipment, steering and
/// model children. The rider object faces backwards (177.5°) as the controller expects, so the model inside
/// is turned back.
/// </summary>
public static class CruiserRiderBuilder
{
    /// <summary>The carrier starts where the endless run counts its distance from.</summary>
    public static readonly float StartZ = -RiderTuning.Cruiser.StartOffset;
    public const float StartX = 2.9f;
    private const float RideHeight = RiderMeasures.RideHeight;
    private static readonly Vector3 ModelTurn = new(0f, 182.5f, 0f);

    public static RiderRig Build(SceneKit kit)
    {
        var carrier = kit.Object("PlayerCarrier", null, new Vector3(0f, 0f, StartZ));
        var rider = kit.Object(RaceNames.CruiserRider, carrier.Transform, new Vector3(StartX, RideHeight, 0f), new Vector3(0f, 177.5f, 0f));
        rider.Tag = RaceNames.PlayerTag;
        rider.Layer = Layers.Rider;
        var rig = kit.Object("model", rider.Transform, Vector3.Zero, ModelTurn);
        var biker = RiderModel.BuildHeavy(kit.Texture("biker_t03"));
        kit.Attach(biker, rig.Transform);
        var bike = CruiserModel.BuildBike(kit.Texture("bike_t1"));
        RiderModel.Mount(biker, bike);

        var layout = new RiderLayout(rider, rig, RiderShape.Heavy, biker, bike, new Vector3(-0.28f, 0.45f, -1.15f));
        var control = RiderEquipment.Fit<endlessmodeControl>(kit, layout, new Vector3(0f, 0.8f, 0f), new Vector3(0.9f, 1.6f, 2.4f));
        control.attack = RiderEquipment.Clip(rider.GetComponent<Engine.Animation.Animation>()!, "attack");

        var steering = rider.AddComponent<turn>();
        steering.player = rider;
        var translate = carrier.AddComponent<playerTranslate>();
        translate.childplayer = rider;
        return new RiderRig(carrier, rider, control);
    }
}
