/*
 * Builds the player's bike for a lap race and returns its carrier, rider object and controller for
 * the HUD, camera and rivals to use. Each of the two public methods lays out one family's objects
 * and mounts the biker on the bike, then calls the shared Fit to add physics, clips, controller
 * and effects. What only that family needs is added last. That order matters: the companions copy
 * the sound and death clip that Fit has set on the controller, and the family's own blow clip is
 * looked up in the Animation that Fit adds.
 */
using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The lap-race riders on the grid at z = 0: the cruiser as one physics body steered by <see cref="turn"/>,
/// the heavy bike on its carrier as the endless road lays it out, driven and steered by <see cref="translate"/>.
/// Both bodies fall under gravity whenever their height is not locked, and rest on the course's ground.
/// Both carry the same equipment: body, boxes, clips, buttons, flames, smoke, blow volumes and companions.
/// </summary>
public static class LapRiderBuilder
{
    /// <summary>
    /// Midway between the rivals' grid lanes at 0.6 and 5.2, which leaves 2.3 to each side.
    /// </summary>
    public const float StartX = 2.9f;
    private const float RideHeight = RiderMeasures.RideHeight;
    /// <summary>
    /// Twice the rivals' 10, so the same push changes a rival's speed twice as much as the
    /// player's.
    /// </summary>
    private const float BodyMass = 20f;
    /// <summary>The back's box, hung below its point, clears the road from this high up.</summary>
    private const float BackHeight = 0.6f;

    /// <summary>
    /// The rider is its own carrier here, so the returned rig names the same object twice.
    /// </summary>
    public static LapRiderRig Cruiser(SceneKit kit)
    {
        // The body faces back down the course and the model is turned round again: 177.3 + 182.5 =
        // 359.8 degrees, so the bike is seen facing almost exactly along +z. Change one yaw and
        // the other must follow.
        var rider = kit.Object(RaceNames.CruiserRider, null, new Vector3(StartX, RideHeight, 0f), new Vector3(0f, 177.3f, 0f));
        var rig = kit.Object("model", rider.Transform, Vector3.Zero, new Vector3(0f, 182.5f, 0f));
        var biker = RiderModel.BuildHeavy(kit.Texture("biker_t03"));
        kit.Attach(biker, rig.Transform);
        var bike = CruiserModel.BuildBike(kit.Texture("bike_t1"));
        RiderModel.Mount(biker, bike);
        var layout = new RiderLayout(rider, rig, RiderShape.Heavy, biker, bike, new Vector3(-0.28f, 0.45f, -1.15f));
        // The box reaches just below the ride height, so the cruiser resting on the ground sits at it.
        var control = Fit<PlayerControl>(kit, layout, new Vector3(0f, 0.8f - RideHeight, 0f), new Vector3(0.9f, 1.6f, 2.4f), Vector3.UnitY * BackHeight);
        // Set here and not in SetClips, because this family's blow is "attack" where the heavy
        // bike's is "kick".
        control.attack = RiderEquipment.Clip(rider.GetComponent<Animation>()!, "attack");
        rider.AddComponent<turn>().player = rider;
        var controls = Companion<controlsofPlayer>(kit, control, rig);
        controls.wheelFL = WheelHub.Mount(kit, bike.Transform.Find(CruiserModel.FrontWheelName), WheelHub.SpunAboutZ);
        controls.wheelRL = WheelHub.Mount(kit, bike.Transform.Find(CruiserModel.RearWheelName), WheelHub.SpunAboutZ);
        // The trail handed over sits 0.8 behind the model's origin.
        controls.frontWheel1 = Skid(kit, rig);
        Companion<MotorAnimation>(kit, control, rig);
        rider.AddComponent<attackRivals>();
        return new LapRiderRig(rider, rider, control);
    }

    /// <summary>
    /// Carrier and rider are separate objects here: the carrier is driven, while the child holds
    /// the body, boxes, clips and controller.
    /// </summary>
    public static LapRiderRig Heavy(SceneKit kit)
    {
        var carrier = kit.Object("PlayerCarrier", null, new Vector3(StartX, RideHeight, 0f), HeavyRiderBuilder.CarrierTurn);
        var rider = kit.Object(RaceNames.HeavyRider, carrier.Transform, Vector3.Zero, new Vector3(limitation.Upright, 0f, 90f));
        rider.Transform.LocalScale = new Vector3(EdgePull.MirroredScale);
        var rig = kit.Object("model", rider.Transform);
        // Sets the world rotation, which cancels the turns of carrier and rider, so the model
        // stands upright facing +z. The scale below likewise undoes the rider's, leaving the model
        // at its own size.
        rig.Transform.Rotation = Quaternion.Identity;
        rig.Transform.LocalScale = new Vector3(1f / EdgePull.MirroredScale);
        // First outfit and, below, first paint. The rivals count from the second entry, so they
        // share these only when a list wraps round.
        var biker = RiderModel.BuildTall(kit.Texture(Progress.Skins.HeavyOutfits[0]));
        kit.Attach(biker, rig.Transform);
        var bike = SportsBikeModel.BuildBike(kit.Texture(Progress.Skins.HeavyPaints[0]));
        RiderModel.Mount(biker, bike);
        var layout = new RiderLayout(rider, rig, RiderShape.Tall, biker, bike, new Vector3(-0.2f, 0.56f, -0.9f));
        // The rider lies on its side in its own frame: its z is up.
        var control = Fit<tallguyControls>(kit, layout, new Vector3(0.02f, 0f, 0.55f), new Vector3(0.6f, 1.5f, 1.1f), Vector3.UnitZ * (BackHeight / EdgePull.MirroredScale));
        control.kick = RiderEquipment.Clip(rider.GetComponent<Animation>()!, "kick");
        rider.AddComponent<limitation>();
        // Sits on the carrier and is given the child, unlike turn, which sits on the cruiser
        // itself.
        var mover = carrier.AddComponent<translate>();
        mover.childplayer = rider;
        mover.wheelFL = WheelHub.Mount(kit, bike.Transform.Find(CruiserModel.FrontWheelName), WheelHub.SpunAboutZ);
        mover.wheelRL = WheelHub.Mount(kit, bike.Transform.Find(CruiserModel.RearWheelName), WheelHub.SpunAboutZ);
        Skid(kit, rig);
        Companion<collision>(kit, control, rig);
        rider.AddComponent<attackingRival>();
        return new LapRiderRig(carrier, rider, control);
    }

    /// <summary>Off a flyover's kicker the bike flies while its shadow stays on the road below.</summary>
    private static void StaysOnTheRoad(BlobShadow shadow, GameObject rider)
    {
        // Reads the rider's height at this moment, so it must run while the bike still stands at
        // its starting height.
        shadow.Floor = rider.Transform.Position.Y;
        // Tied to the ramp's own measure, so a higher kicker raises the step with it.
        shadow.FloorStep = FlyoverRamp.KickerHeight + 0.1f;
    }

    /// <summary>
    /// Adds what both families share and returns the controller of type T. Box and back point are
    /// given in the rider's own frame, which the heavy bike's scale also affects: its back point is
    /// divided by that scale, so it still ends up 0.6 from the rider's origin.
    /// </summary>
    private static T Fit<T>(SceneKit kit, RiderLayout layout, Vector3 boxCenter, Vector3 boxSize, Vector3 backPlace) where T : LapRider, new()
    {
        var rider = layout.Rider;
        var rig = layout.Rig;
        rider.Tag = RaceNames.PlayerTag;
        rider.Layer = Layers.Rider;
        var body = rider.AddComponent<Rigidbody>();
        body.Mass = BodyMass;
        // The height starts locked, so gravity does not move the bike until something frees it.
        body.Constraints = BodyLocks.RotationAndHeightLocked;
        var box = rider.AddComponent<BoxCollider>();
        // The cruiser's box is centred at 0.8 − RideHeight and reaches 0.8 down, so its bottom is
        // at −RideHeight. With the rider at RideHeight that is y = 0, the top of the ground slab.
        box.Center = boxCenter;
        box.Size = boxSize;
        StaysOnTheRoad(ShadowFit.Under(rider, darkness: 0.75f, minWidth: 1.6f), rider);
        var back = kit.Object(LapModes.BackPoint, rider.Transform, backPlace);
        var backBox = back.AddComponent<BoxCollider>();
        // On the cruiser this box spans 0.12 to 0.52 below its point. With the point 0.6 up, its
        // lowest edge stays 0.08 above the rider's origin.
        backBox.Center = new Vector3(0.16f, -0.32f, 0f);
        backBox.Size = new Vector3(0.29f, 0.4f, 0.4f);
        kit.Audio(rider, kit.Sound("engineStart"));
        var animation = rider.AddComponent<Animation>();
        // The clips must be in place before SetClips looks them up by name.
        foreach (var clip in RiderClips.All(layout.Shape)) animation.AddClip(clip);

        var control = rider.AddComponent<T>();
        control.player = rider;
        SetClips(control, animation);
        SetStyles(kit, control);
        control.raceSound = RiderEquipment.RaceSound(kit, rider);
        control.shiftParticle = RiderEquipment.Nitro(kit, rig, layout.LeftNitro);
        // Mirrors the left flame across the model: the cruiser's −0.28 becomes 0.28, height and
        // depth unchanged.
        control.shiftParticle2 = RiderEquipment.Nitro(kit, rig, layout.LeftNitro with { X = -layout.LeftNitro.X });
        // The punch reaches out to the left at 1.2 high, the kick below to the right at 0.6.
        control.raycastpunch = RiderEquipment.BlowVolume(kit, rig, "raycastpunch", new Vector3(-0.9f, 1.2f, 0.2f));
        control.raycastkick = RiderEquipment.BlowVolume(kit, rig, "raycastkick", new Vector3(0.9f, 0.6f, 0.2f));
        control.hitSpark = RivalsBuilder.Spark(kit, rider.Transform, withThud: true);
        control.smoke.smoke = Smoke(kit);
        control.smoke.smokePosition = kit.Object("smokePosition", rig.Transform, new Vector3(0f, 0.3f, -1.2f)).Transform;
        control.wrongWay.wrongwayText = ScreenTitles.WrongWay;
        control.wrongWay.wrongwayStyle = ScreenTitles.Style();
        control.sounds.brakeSound = kit.Sound("thud");
        control.sounds.surviveSound = kit.Sound("crash");
        control.sounds.lapClearSound = kit.Sound("checkpointChime");
        control.sounds.punchSound = control.sounds.kickSound = kit.Sound("whoosh");
        // This shadow needs the same floor as the one fitted to the rider above, or the two would
        // part over a ramp.
        StaysOnTheRoad(RiderEquipment.Shadow(kit, rider).GetComponent<BlobShadow>()!, rider);
        return control;
    }

    private static void SetClips(LapRider control, Animation animation)
    {
        AnimationClip Clip(string name) => RiderEquipment.Clip(animation, name);
        control.idle = Clip("idle");
        control.race = Clip("race");
        control.reverse = Clip("reverse");
        control.brake = Clip("brake");
        control.oneWheeling = Clip("oneWheeling");
        control.death = Clip("death");
        control.survive = Clip("survive");
        control.punch = Clip("punch");
        control.unstable = Clip("unstable");
        control.stunt1 = Clip("stunt1");
        control.stunt2 = Clip("stunt2");
        control.stunt3 = Clip("stunt3");
        control.boostAnimation = Clip(RaceNames.BoostClip);
        // All three names are looked up for either family, so each shape's clip set must hold both
        // "attack" and "kick", even though the controller is given only one of them. At speed 2 a
        // blow takes half its clip's length.
        animation["punch"]!.Speed = 2f;
        animation["attack"]!.Speed = 2f;
        animation["kick"]!.Speed = 2f;
    }

    private static void SetStyles(SceneKit kit, LapRider control)
    {
        // Runs first, so the Boost and Brake styles set below replace whatever it gives those two.
        PanelStyles.Dress(kit, control.buttons);
        control.buttons.Boost.Style = kit.ButtonStyle("booststyle", "fire");
        var clear = kit.Texture(LapRaceArt.BrakeArea);
        // Normal and active share one texture, so the brake area looks the same pressed or not.
        control.buttons.Brake.Style = new GuiStyle("brakestyle") { Normal = new GuiStyleState { Background = clear }, Active = new GuiStyleState { Background = clear } };
    }

    /// <summary>Grey tyre smoke puffed out behind a braking bike; each copy fades and goes.</summary>
    private static GameObject Smoke(SceneKit kit)
    {
        var smoke = kit.Template("smoke");
        var puff = smoke.AddComponent<ParticleSystem>();
        // At 30 a second, each living 0.6 s, about 18 puffs are in the air at once.
        puff.Rate = 30f;
        puff.Lifetime = 0.6f;
        puff.Speed = 1.2f;
        puff.Spread = 0.6f;
        puff.StartSize = 0.4f;
        puff.EndSize = 1.4f;
        puff.StartColor = new Color(200, 200, 205, 160);
        // Alpha falls from 160 to 0 over the puff's life, so it fades out instead of vanishing at
        // once.
        puff.EndColor = new Color(220, 220, 225, 0);
        return smoke;
    }

    private static TrailRenderer Skid(SceneKit kit, GameObject rig)
    {
        var wheel = kit.Object("skid", rig.Transform, new Vector3(0f, 0.02f, -0.8f));
        var trail = wheel.AddComponent<TrailRenderer>();
        trail.Width = 0.18f;
        // Starts off, so no mark is drawn until the trail is switched on.
        trail.Emitting = false;
        return trail;
    }

    /// <summary>
    /// Copies the controller's values as they are now, so call it after Fit; a later change on the
    /// controller does not reach the companion.
    /// </summary>
    private static T Companion<T>(SceneKit kit, LapRider control, GameObject rig) where T : RiderCompanion, new()
    {
        var companion = control.GameObject.AddComponent<T>();
        companion.player = control.player;
        companion.raceobj = control.raceSound;
        companion.death = control.death;
        companion.deathSound = kit.Sound("crash");
        // Uses an eventPoint found under the player, and makes one on the model, ahead of its
        // origin, only when the lookup finds none.
        companion.eventPoint = control.player.Transform.Find("eventPoint")?.GameObject
            ?? kit.Object("eventPoint", rig.Transform, new Vector3(0f, 0.6f, 1.3f));
        return companion;
    }
}
