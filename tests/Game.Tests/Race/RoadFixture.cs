using System.Numerics;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>
/// The road behaviour on a bare rider: no art and a marker template with a thin trigger at its origin, so
/// each way of passing a marker can be driven on its own by placing the rider.
/// </summary>
internal sealed class RoadFixture
{
    public RoadFixture(int levels, string scene = RaceNames.EndlessMode)
    {
        Harness = new Harness();
        Harness.Context.Scenes.Register(scene, Build);
        StoredKeys.Levels.Write(levels);
        Harness.Load(scene).Step();
    }

    public Harness Harness { get; }
    public trackEndless Road { get; private set; } = null!;
    public GameObject Rider { get; private set; } = null!;
    public AudioClip Chime { get; } = new("checkpointChime", new float[2205], 22050);
    public AudioClip Warning { get; } = new("warningBeep", new float[2205], 22050);

    public float MarkerZ => GameObject.Find(RaceNames.FinishMarker)!.Transform.Position.Z;

    public bool MarkerVisible => GameObject.Find(RaceNames.FinishMarker)!.GetComponent<MeshRenderer>()!.Enabled;

    public int SoundsPlayed(AudioClip clip) => Harness.Context.Audio.Played.Count(p => p.Clip == clip.Name);

    /// <summary>Rides the rider's collider into the marker's trigger and out beyond it.</summary>
    public void PassByTrigger()
    {
        float z = MarkerZ;
        PlaceRider(z);
        Harness.Step(2);
        PlaceRider(z + 3f);
        Harness.Step(2);
    }

    /// <summary>Puts the rider 2 units past the marker without it ever touching the trigger.</summary>
    public void PassByDistance()
    {
        PlaceRider(MarkerZ + 2f);
        Harness.Step(2);
    }

    public void PlaceRider(float z) => Rider.Transform.Position = new Vector3(2.9f, 0f, z);

    private void Build(GameContext context)
    {
        endlessmodeGraphics.gameMode = RaceMode.Idle;
        Rider = new GameObject(context, RaceNames.CruiserRider) { Tag = RaceNames.PlayerTag };
        Rider.Transform.Position = new Vector3(2.9f, 0f, -1018f);
        var body = Rider.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        Rider.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 1.6f, 1f);
        Rider.AddComponent<AudioSource>();
        Road = Rider.AddComponent<trackEndless>();
        Road.player = Rider;
        Road.lapclear = Chime;
        Road.timeupSound = Warning;
        Road.scorePop = Template(context, "ScorePop");
        Road.scorePop.AddComponent<TextMesh>();
        for (int i = 0; i < 3; i++) Road.Track[i] = new GameObject(context, "Piece" + i);
        Road.Track[4] = Template(context, "Tunnel");
        Road.TimeFinishLine = Template(context, RaceNames.FinishMarkerTemplate);
        Road.TimeFinishLine.AddComponent<MeshRenderer>();
        var trigger = Road.TimeFinishLine.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.5f, 6f, 16f);
    }

    private static GameObject Template(GameContext context, string name)
    {
        var template = new GameObject(context, name);
        template.SetActive(false);
        return template;
    }
}
