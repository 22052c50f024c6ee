/*
 * Places animated props along a lap course and gives each the component that moves it. Build puts
 * up the sign and two verge riders on every call, then adds groups by CourseProps flag; the flags
 * are tested separately, so groups can combine. Single-mesh props go through Drifting, which
 * positions an object, has Dress give it a renderer and then adds the mover. Riders and the stand
 * bike are assembled from models instead, with their wheels mounted on hubs. CourseKit.Current
 * must be set before Build, because Dress takes its material from there.
 */
using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The moving scenery around a lap race's grid: a spinning sign, two riders revving on the verge, and what
/// the course's <see cref="CourseProps"/> add, each moved by its scenery mover.
/// </summary>
public static class LapSceneryBuilder
{
    /// <summary>
    /// Equals RoadCenter in LapRoadsideBuilder, but the two constants are separate, so moving the
    /// road means changing both.
    /// </summary>
    private const float RoadX = 2.24f;
    /// <summary>Across from the road's centre line to the kerb, where the grid's onlookers stand inside every course's fences.</summary>
    private const float Kerb = CourseTile.RoadWidth / 2f + 0.6f;
    private static UvRect Grain => CourseAtlas.Uv(CourseAtlas.Grain);

    public static void Build(SceneKit kit, CourseProps props)
    {
        SpinningSign(kit, new Vector3(RoadX + 9.5f, 0f, 30f));
        // Mover type and hub turn go together as a pair: change one without the other and the
        // wheels turn about the wrong axis.
        RoadsideRider<run>(kit, new Vector3(RoadX - Kerb, 0f, 14f), mirrored: true, WheelHub.SpunAboutZ, 1);
        RoadsideRider<runing>(kit, new Vector3(RoadX + Kerb, 0f, 22f), mirrored: false, WheelHub.SpunAboutY, 3);
        if (props.HasFlag(CourseProps.CameraDolly)) Drifting<cameraa>(kit, "cameraDolly", CameraDolly(), new Vector3(RoadX - 9f, 0f, 34f), 0f);
        if (props.HasFlag(CourseProps.Rockslide))
        {
            // The rocks land at x 18.24, 21.24 and 24.24 and z 90, 125 and 160. They share an
            // object name, so the differing z is what gives their meshes distinct names in Dress.
            for (int i = 0; i < 3; i++) Drifting<RocksMove>(kit, "rocks", Rock(i), new Vector3(RoadX + 16f + i * 3f, 1f, 90f + i * 35f), 0f);
        }
        if (props.HasFlag(CourseProps.Yard))
        {
            Drifting<tracktranslate>(kit, "wagon", Wagon(), new Vector3(RoadX + 14f, 0f, 420f), 0f);
            StandBike(kit, new Vector3(RoadX - Kerb, 0f, 34f));
        }
        if (props.HasFlag(CourseProps.Bay))
        {
            // The hull is modelled long along x, so the 90 degree yaw lays it along z, parallel to
            // the road.
            Drifting<trackMove>(kit, "boat", Boat(), new Vector3(RoadX - 70f, 0f, 260f), 90f);
            Drifting<BgTranslate>(kit, "sails", Sails(), new Vector3(RoadX - 160f, 0f, 520f), 0f);
        }
    }

    /// <summary>A mesh on its own object, turned about y, drifting with the given mover.</summary>
    private static void Drifting<T>(SceneKit kit, string name, MeshBuilder mesh, Vector3 at, float yaw) where T : SceneryDrift, new()
    {
        var obj = kit.Object(name, null, at, new Vector3(0f, yaw, 0f));
        Dress(obj, mesh, name);
        obj.AddComponent<T>();
    }

    private static void Dress(GameObject obj, MeshBuilder mesh, string name)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        // The object must already be in position, since its z, rounded to a whole number, goes
        // into the mesh name: the wagon's is lap_wagon_420. Props with the same name and rounded z
        // would get the same mesh name. The invariant culture keeps the text independent of the
        // machine's locale.
        renderer.Mesh = mesh.ToMesh("lap_" + name + "_" + obj.Transform.Position.Z.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
        renderer.Material = CourseKit.Current.Lit;
    }

    /// <summary>A start sign on a pole whose disc spins a little every frame.</summary>
    private static void SpinningSign(SceneKit kit, Vector3 foot)
    {
        var pole = kit.Object("signPole", null, foot);
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, Vector3.UnitY, 0.12f, 3.6f, 8, Color.FromHex("#B8B4AC"), true, CourseAtlas.Uv(CourseAtlas.Metal));
        Dress(pole, b, "signPole");
        // A separate child, so the disc can spin while the pole stands still. Its centre is 4.2
        // above the foot and its radius 1.6, so the lower edge, at 2.6, overlaps the top of the
        // 3.6 pole.
        var disc = kit.Object("sign", pole.Transform, new Vector3(0f, 4.2f, 0f), new Vector3(0f, 180f, 0f));
        var face = new MeshBuilder();
        face.AddCylinder(new Vector3(0f, 0f, -0.1f), Vector3.UnitZ, 1.6f, 0.2f, 16, Color.FromHex("#C8362E"), true, Grain);
        for (int k = 0; k < 4; k++)
        {
            // Bars at 0, 45, 90 and 135 degrees cross at the centre and read as eight spokes. Push
            // and Pop confine each turn to its own bar; without them the angles would add up to 0,
            // 45, 135 and 270. At 3 long, a bar stays within the 3.2 wide disc.
            face.Push().Rotate(0f, 0f, k * 45f);
            face.AddBox(new Vector3(0f, 0f, -0.12f), new Vector3(3f, 0.35f, 0.05f), k % 2 == 0 ? Color.White : Color.FromHex("#F2C230"), Grain);
            face.Pop();
        }
        Dress(disc, face, "sign");
        disc.AddComponent<rotate>();
    }

    /// <summary>A rider on a bike on the kerb, riding on the spot; its wheels spin on hubs whose turning axis is the mover's.</summary>
    private static void RoadsideRider<T>(SceneKit kit, Vector3 at, bool mirrored, Quaternion hubTurn, int look) where T : RoadsideRider, new()
    {
        var holder = kit.Object("roadsideRider", null, at);
        // The remainder wraps look into the array, so a look past the end still picks a skin; with
        // three outfits, look 3 would give the first. Outfit and paint wrap separately, as the
        // arrays may differ in length.
        var rider = RiderModel.BuildTall(kit.Texture(Skins.HeavyOutfits[look % Skins.HeavyOutfits.Length]));
        var bike = SportsBikeModel.BuildBike(kit.Texture(Skins.HeavyPaints[look % Skins.HeavyPaints.Length]));
        RiderModel.Mount(rider, bike);
        kit.Attach(rider, holder.Transform);
        var animation = rider.AddComponent<Animation>();
        foreach (var clip in RiderClips.All(RiderShape.Tall)) animation.AddClip(clip);
        var mover = holder.AddComponent<T>();
        mover.xScale = mirrored;
        // Must follow the AddClip loop: the clip is looked up by name, and a clip set without
        // "race" would fail here with a null reference.
        mover.race1 = animation["race"]!.Clip;
        // The sports bike's wheels are looked up by the cruiser's names, so both models have to
        // keep those part names in common.
        mover.wheelFL = WheelHub.Mount(kit, bike.Transform.Find(CruiserModel.FrontWheelName), hubTurn);
        mover.wheelRL = WheelHub.Mount(kit, bike.Transform.Find(CruiserModel.RearWheelName), hubTurn);
    }

    /// <summary>A cruiser on a stand at the roadside, its back wheel driven round.</summary>
    private static void StandBike(SceneKit kit, Vector3 at)
    {
        var holder = kit.Object("standBike", null, at);
        var bike = CruiserModel.BuildBike(kit.Texture(Skins.CruiserPaints[2]));
        // Lifted 0.25 to rest on the stand, whose box is centred at 0.12 and 0.25 high, so its top
        // is at 0.245. Change the two together.
        kit.Attach(bike, holder.Transform, new Vector3(0f, 0.25f, 0f));
        var stand = new MeshBuilder();
        stand.AddBox(new Vector3(0f, 0.12f, -0.8f), new Vector3(0.5f, 0.25f, 0.3f), Color.FromHex("#C8362E"), Grain);
        Dress(holder, stand, "stand");
        // Kinematic, so forces from the driven wheel do not push the holder off its spot.
        holder.AddComponent<Rigidbody>().IsKinematic = true;
        var revver = holder.AddComponent<wheelcolliderss>();
        // Sits at z -0.8, directly over the stand box.
        revver.BackLeftWheel = kit.Object("BackLeftWheel", holder.Transform, new Vector3(0f, 0.6f, -0.8f)).AddComponent<WheelCollider>();
        revver.wheel = WheelHub.Mount(kit, bike.Transform.Find(CruiserModel.RearWheelName), WheelHub.SpunAboutZ)!;
        var animation = bike.AddComponent<Animation>();
        // The mover and the Animation hold the same clip instance. It has a name, a one second
        // length and a loop mode, and no keys are added to it here.
        revver.race = new AnimationClip("race", 1f, WrapMode.Loop);
        animation.AddClip(revver.race);
    }

    private static MeshBuilder CameraDolly()
    {
        var b = new MeshBuilder();
        var dark = Color.FromHex("#1E1F22");
        b.AddBox(new Vector3(0f, 0.25f, 0f), new Vector3(1.4f, 0.3f, 2f), Color.White, CourseAtlas.Uv(CourseAtlas.Hazard));
        // Four wheels, one per corner; centre height and radius are both 0.12, so they touch the
        // ground at y 0.
        foreach (float s in (ReadOnlySpan<float>)[-0.6f, 0.6f])
            foreach (float z in (ReadOnlySpan<float>)[-0.8f, 0.8f]) b.AddCylinder(new Vector3(s, 0.12f, z), Vector3.UnitX, 0.12f, 0.1f, 8, dark, true, Grain);
        // Starts at 0.4, the top of the deck, and rises 1.4 to end at 1.8, just inside the camera
        // body, whose underside is at 1.725.
        b.AddCylinder(new Vector3(0f, 0.4f, 0f), Vector3.UnitY, 0.08f, 1.4f, 6, dark, true, CourseAtlas.Uv(CourseAtlas.Metal));
        b.AddBox(new Vector3(0f, 2f, 0.1f), new Vector3(0.5f, 0.55f, 0.9f), dark, Grain);
        b.AddCylinder(new Vector3(0.25f, 2f, 0.55f), Vector3.UnitX, 0.16f, 0.02f, 10, Color.FromHex("#C8362E"), true, Grain);
        b.AddCylinder(new Vector3(0f, 2f, 0.55f), Vector3.UnitZ, 0.14f, 0.35f, 10, Color.FromHex("#3B3D42"), true, Grain);
        return b;
    }

    /// <summary>
    /// Each index gives a bigger rock: x goes 1.6, 2.0, 2.4 and y goes 1.2, 1.5, 1.8, while z stays
    /// 1.8.
    /// </summary>
    private static MeshBuilder Rock(int i)
    {
        var b = new MeshBuilder();
        b.AddSphere(Vector3.Zero, new Vector3(1.6f + 0.4f * i, 1.2f + 0.3f * i, 1.8f), 5, 7, Color.FromHex("#8C8A86"), CourseAtlas.Uv(CourseAtlas.Rock));
        return b;
    }

    private static MeshBuilder Wagon()
    {
        var b = new MeshBuilder();
        // The body spans y 0.7 to 3.3 and the underframe below spans 0.2 to 0.8, so they overlap
        // by 0.1 and leave no gap.
        TiledShapes.Box(b, new Vector3(0f, 2f, 0f), new Vector3(2.8f, 2.6f, 12f), 2.6f, Color.FromHex("#B5472E"), CourseAtlas.Uv(CourseAtlas.Corrugated));
        b.AddBox(new Vector3(0f, 0.5f, 0f), new Vector3(2f, 0.6f, 11f), Color.FromHex("#1E1F22"), Grain);
        return b;
    }

    private static MeshBuilder Boat()
    {
        var b = new MeshBuilder();
        // Long along its own x, the way it sails.
        b.AddBox(new Vector3(0f, 0.6f, 0f), new Vector3(10f, 1.2f, 3f), Color.White, Grain);
        b.AddBox(new Vector3(-1f, 1.8f, 0f), new Vector3(3.5f, 1.2f, 2.2f), Color.FromHex("#2E8BE6"), Grain);
        return b;
    }

    private static MeshBuilder Sails()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            // Three boats in one mesh, stepped 40 across and 60 along, so a single mover carries
            // them as a group in fixed formation.
            var at = new Vector3(i * 40f, 0f, i * 60f);
            b.AddBox(at + new Vector3(0f, 0.4f, 0f), new Vector3(1.5f, 0.8f, 5f), Color.FromHex("#3B3D42"), Grain);
            b.AddTriangle(at + new Vector3(0f, 0.8f, -2f), at + new Vector3(0f, 7f, 0f), at + new Vector3(0f, 0.8f, 2f), Color.White, Grain.At(0f, 1f), Grain.At(0.5f, 0f), Grain.At(1f, 1f));
            // The same sail with its corners in reverse order, so there is a face towards each
            // side.
            b.AddTriangle(at + new Vector3(0f, 0.8f, 2f), at + new Vector3(0f, 7f, 0f), at + new Vector3(0f, 0.8f, -2f), Color.White, Grain.At(0f, 1f), Grain.At(0.5f, 0f), Grain.At(1f, 1f));
        }
        return b;
    }
}
